using System.Collections;
using TinyTrials.Engine.Core;
using TinyTrials.Engine.UI;

namespace TinyTrials.Game.Effects;

/// <summary>A full-screen flash: up to full opacity and down again in a blink, then gone.</summary>
public sealed class UI_FlashEffect : Component
{
    public CanvasGroup? canvasGroup;
    public float flashDuration = 0.1f;

    protected override void OnEnable() => StartCoroutine(Flash());

    private IEnumerator Flash()
    {
        if (canvasGroup is not null)
        {
            yield return CanvasFade.Run(canvasGroup, 0f, 1f, flashDuration, inclusive: false);
            yield return CanvasFade.Run(canvasGroup, 1f, 0f, flashDuration, inclusive: false);
        }
        GameObject.SetActive(false);
    }
}
