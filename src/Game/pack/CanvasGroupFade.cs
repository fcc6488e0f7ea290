using System.Collections;
using TinyTrials.Engine.Mathematics;
using TinyTrials.Engine.Timing;
using TinyTrials.Engine.UI;

namespace TinyTrials.Game.Pack;

/// <summary>Fades a canvas group in or out, catching the pointer only while it is shown; a zero length is at once.</summary>
internal static class CanvasGroupFade
{
    public static IEnumerator Fade(CanvasGroup? group, float duration, bool state)
    {
        if (group is null)
        {
            yield break;
        }
        group.BlocksRaycasts = state;
        float from = state ? 0f : 1f;
        float to = state ? 1f : 0f;
        for (float ratio = 0f; ratio < 1f && duration > 0f;)
        {
            ratio += Time.DeltaTime / duration;
            group.Alpha = Mathx.Lerp(from, to, ratio);
            yield return null;
        }
        group.Alpha = to;
    }

    /// <summary>The fade's end state at once, without a routine.</summary>
    public static void Set(CanvasGroup? group, bool state)
    {
        group?.BlocksRaycasts = state;
        group?.Alpha = state ? 1f : 0f;
    }
}
