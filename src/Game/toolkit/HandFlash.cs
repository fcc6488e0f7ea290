using System.Collections;
using TinyTrials.Engine.Timing;

namespace TinyTrials.Game.Toolkit;

/// <summary>The hint hand flashing on its spot a number of times: fading in, then out a little slower.</summary>
internal sealed class HandFlash : Sequence
{
    private const float InTime = 0.5f;
    private const float OutTime = 0.65f;

    private int left;

    public HandFlash(SwipeHintImage hint)
    {
        StopIf(() => left <= 0);
        Tween(InTime, t => hint.Tint(hint.clearcolor, hint.whiteColor, t * 2f));
        Tween(OutTime, t => hint.Tint(hint.whiteColor, hint.clearcolor, t * 2f));
        Call(() => left--);
        Again();
    }

    /// <summary>Rewinds it to flash <paramref name="flashes"/> times.</summary>
    public IEnumerator Times(int flashes)
    {
        left = flashes;
        return Restart();
    }
}
