using System.Collections;
using TinyTrials.Engine.Timing;
using TinyTrials.Engine.UI;

namespace TinyTrials.Game.Rewards;

/// <summary>The wheel's fades: real time, so they finish while a video has the game frozen.</summary>
internal static class UnscaledFade
{
    public static IEnumerator Run(CanvasGroup group, float from, float to, float fadeTime)
    {
        for (float elapsed = 0f; elapsed <= fadeTime;)
        {
            elapsed += Time.UnscaledDeltaTime;
            group.Alpha = float.Lerp(from, to, fadeTime > 0f ? Math.Clamp(elapsed / fadeTime, 0f, 1f) : 1f);
            yield return null;
        }
    }
}
