namespace TinyTrials.Game.Effects;

/// <summary>A wobble's run: out to the first angle in a quarter, across in a half, home in a quarter.</summary>
internal sealed class WobbleLoop(UIShaker shaker) : TweenLoop(shaker, phaseCount: 3)
{
    private float from;
    private float to;

    protected override float BeginPhase(int phase)
    {
        (from, to, float share) = phase switch
        {
            0 => (0f, shaker.fromAngle, 0.25f),
            1 => (shaker.fromAngle, shaker.toAngle, 0.5f),
            _ => (shaker.toAngle, 0f, 0.25f),
        };
        return share;
    }

    protected override void Apply(float k) => shaker.Transform.Rotation = TweenClock.AboutZ(from + ((to - from) * k));
}
