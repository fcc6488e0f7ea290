using System.Collections;
using TinyTrials.Engine.Timing;

namespace TinyTrials.Game.Toolkit;

/// <summary>The hint hand flashing on its spot a number of times: fading in, then out a little slower.</summary>
internal sealed class HandFlash : ReusableRoutine
{
    private const float InTime = 0.5f;
    private const float OutTime = 0.65f;

    private readonly TimedRoutine fadeIn;
    private readonly TimedRoutine fadeOut;
    private int fades;
    private int count;

    public HandFlash(SwipeHintImage hint)
    {
        fadeIn = new TimedRoutine(t => hint.Tint(hint.clearcolor, hint.whiteColor, t * 2f));
        fadeOut = new TimedRoutine(t => hint.Tint(hint.whiteColor, hint.clearcolor, t * 2f));
    }

    /// <summary>Rewinds it to flash <paramref name="flashes"/> times.</summary>
    public IEnumerator Times(int flashes)
    {
        count = flashes;
        return Restart();
    }

    public override bool MoveNext()
    {
        if (fades >= 2 * count)
        {
            Current = null;
            return false;
        }
        Current = fades % 2 == 0 ? fadeIn.Run(InTime) : fadeOut.Run(OutTime);
        fades++;
        return true;
    }

    protected override void Rewind() => fades = 0;
}
