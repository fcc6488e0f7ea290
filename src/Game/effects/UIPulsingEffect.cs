namespace TinyTrials.Game.Effects;

/// <summary>A heartbeat: the element grows by <see cref="scaleMultiplier"/> and back, then pauses.</summary>
public sealed class UIPulsingEffect : LoopingUIEffect
{
    public float scaleMultiplier = 1.15f;

    /// <summary>Sets both timings; the new pause applies from the next activation.</summary>
    public void ChangeDuration(float newDuration, float newDelay)
    {
        duration = newDuration;
        delay = newDelay;
    }

    private protected override TweenLoop MakeLoop() => new PulseLoop(this);
}
