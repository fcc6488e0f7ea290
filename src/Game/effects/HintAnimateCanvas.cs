/*
 * Blinks a canvas group through CanvasFade phases run one after another, each yielded so that the
 * next waits for it.
 */
using System.Collections;
using TinyTrials.Engine.Core;
using TinyTrials.Engine.UI;

namespace TinyTrials.Game.Effects;

/// <summary>A hint that blinks a few times, fades away and switches its group off.</summary>
public sealed class HintAnimateCanvas : Component
{
    private const float FadeAwayTime = 0.6f;

    public CanvasGroup? canvasGroup;
    public int flashsCount = 4;
    public float flashTime = 0.4f;

    protected override void OnEnable() => StartCoroutine(Blink());

    private IEnumerator Blink()
    {
        if (canvasGroup is null)
        {
            yield break;
        }
        // Each flash is two phases, down to half and back: by default 4 × 2 × 0.4 = 3.2 seconds,
        // then 0.6 to fade away.
        for (int i = 0; i < flashsCount; i++)
        {
            yield return CanvasFade.Run(canvasGroup, 1f, 0.5f, flashTime, inclusive: true);
            yield return CanvasFade.Run(canvasGroup, 0.5f, 1f, flashTime, inclusive: true);
        }
        yield return CanvasFade.Run(canvasGroup, 1f, 0f, FadeAwayTime, inclusive: true);
        canvasGroup.GameObject.SetActive(false);
    }
}
