using System.Numerics;
using TinyTrials.Engine.Timing;

namespace TinyTrials.Game.UI;

/// <summary>The rays growing behind the slot that receives a key, held a moment before the keys badge closes.</summary>
internal sealed class KeyShine(KeysUIEffects badge) : PanelReaction(badge, Hold)
{
    private const float RaysGrowTime = 0.75f;

    private static readonly WaitForSeconds Hold = new(1.25f);

    protected override void Begin()
    {
        var rays = badge.shineRays;
        rays.GameObject.SetActive(true);
        rays.Position = new Vector3(At, rays.Position.Z);
        badge.time = 0f;
    }

    protected override bool Step()
    {
        if (badge.time >= RaysGrowTime)
        {
            return false;
        }
        badge.time += Time.DeltaTime;
        badge.shineRays.LocalScale = Vector3.One * Math.Min(1f, badge.time / RaysGrowTime);
        return true;
    }
}
