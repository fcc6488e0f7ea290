using System.Numerics;

namespace TinyTrials.Game.Effects;

/// <summary>A heartbeat's run: up to its enlarged size in half the duration, back in the other half.</summary>
internal sealed class PulseLoop(UIPulsingEffect pulse) : TweenLoop(pulse, phaseCount: 2)
{
    private Vector3 big;
    private Vector3 from;
    private Vector3 to;

    protected override void BeginRun() => big = Vector3.One * pulse.scaleMultiplier;

    protected override float BeginPhase(int phase)
    {
        (from, to) = phase == 0 ? (Vector3.One, big) : (big, Vector3.One);
        return 0.5f;
    }

    protected override void Apply(float k) => pulse.Transform.LocalScale = Vector3.Lerp(from, to, k);
}
