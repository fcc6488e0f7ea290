using System.Collections;
using TinyTrials.Engine.Core;
using TinyTrials.Engine.UI;

namespace TinyTrials.Game.Rewards;

/// <summary>The fortune wheel's root: fades the whole wheel in when it opens and out when it closes.</summary>
public sealed class FortuneWheelCanvasHolder : Component
{
    public float timeAll = 0.7f;
    public CanvasGroup? canvasGroup;

    /// <summary>Fades the wheel out and switches it off.</summary>
    public void Disappear() => StartCoroutine(Fade(1f, 0f, switchOff: true));

    protected override void OnEnable()
    {
        canvasGroup ??= GetComponent<CanvasGroup>();
        StartCoroutine(Fade(0f, 1f, switchOff: false));
    }

    private IEnumerator Fade(float from, float to, bool switchOff)
    {
        if (canvasGroup is null)
        {
            yield break;
        }
        yield return UnscaledFade.Run(canvasGroup, from, to, timeAll);
        if (switchOff)
        {
            GameObject.SetActive(false);
        }
    }
}
