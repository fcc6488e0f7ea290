/*
 * Fades a canvas group's opacity with a coroutine on unscaled time, starting a fade in whenever
 * the component is enabled.
 */
using System.Collections;
using TinyTrials.Engine.Core;
using TinyTrials.Engine.Timing;
using TinyTrials.Engine.UI;

namespace TinyTrials.Game.Effects;

/// <summary>Fades a canvas group in or out in real time; a fade started during another runs beside it.</summary>
public sealed class CanvasGroubAlphaAnim : Component
{
    public float timeAll = 1f;
    public CanvasGroup? canvasGroup;

    public void FadeIn() => StartCoroutine(Fade(0f, 1f));

    public void FadeOut() => StartCoroutine(Fade(1f, 0f));

    protected override void OnEnable()
    {
        // Must come before FadeIn, because Fade ends at once without a group.
        canvasGroup ??= GetComponent<CanvasGroup>();
        FadeIn();
    }

    private IEnumerator Fade(float from, float to)
    {
        if (canvasGroup is null)
        {
            yield break;
        }
        for (float t = 0f; t <= timeAll;)
        {
            t += Time.UnscaledDeltaTime;
            canvasGroup.Alpha = from + ((to - from) * TweenClock.Factor(t, timeAll));
            yield return null;
        }
        // Sets the exact end value, whatever factor the last step gave.
        canvasGroup.Alpha = to;
    }
}
