using System.Collections;
using TinyTrials.Engine.Timing;
using TinyTrials.Game.Toolkit;

namespace TinyTrials.Game.Levels.Sniper;

/// <summary>A glass pane that shatters a moment after it is hit.</summary>
public sealed class GlassSniper : SniperHitObject
{
    private static readonly WaitForSeconds ShatterDelay = new(0.25f);

    public MeshShatter? meshDestroy;

    public override void HitEffect() => StartCoroutine(WaitToActiveteEffect());

    private IEnumerator WaitToActiveteEffect()
    {
        yield return ShatterDelay;
        meshDestroy?.Shatter();
    }
}
