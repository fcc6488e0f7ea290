using System.Collections;
using TinyTrials.Engine.Timing;
using TinyTrials.Engine.UI;

namespace TinyTrials.Game.Effects;

/// <summary>An opacity phase of the blinking effects: the value is set from t before t advances.</summary>
internal static class CanvasFade
{
    /// <param name="inclusive">Whether the phase also runs its step at t = length.</param>
    public static IEnumerator Run(CanvasGroup group, float from, float to, float length, bool inclusive)
    {
        float t = 0f;
        while (inclusive ? t <= length : t < length)
        {
            group.Alpha = from + ((to - from) * TweenClock.Factor(t, length));
            t += Time.DeltaTime;
            yield return null;
        }
    }
}
