namespace TinyTrials.Game.Effects;

/// <summary>A wobble about the screen axis: out to one angle, across to the other, back, then a pause.</summary>
public sealed class UIShaker : LoopingUIEffect
{
    public float fromAngle;
    public float toAngle;

    private protected override TweenLoop MakeLoop() => new WobbleLoop(this);
}
