using TinyTrials.Engine.Mathematics;
using TinyTrials.Engine.Timing;

namespace TinyTrials.Game.Rewards;

/// <summary>
/// Waits between attempts at a failing service: from 1 s, doubling up to 60 s, each wait drawn
/// from the upper half of the step so that many players do not retry in step. Real time, so
/// a frozen game still retries.
/// </summary>
internal sealed class RetryBackoff(int seed)
{
    public const float FirstDelay = 1f;
    public const float LongestDelay = 60f;

    private readonly RandomSource jitter = new(seed);
    private float step = FirstDelay;

    public WaitForSecondsRealtime NextWait()
    {
        float wait = step * jitter.Range(0.5f, 1f);
        step = MathF.Min(step * 2f, LongestDelay);
        return new WaitForSecondsRealtime(wait);
    }
}
