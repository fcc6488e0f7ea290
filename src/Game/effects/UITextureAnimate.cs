/*
 * Shows the next sprite on each frame while the alpha falls from 1 to 0 over duration, then
 * deactivates the object; activating it again replays the effect through OnEnable.
 */
using System.Collections;
using TinyTrials.Engine.Core;
using TinyTrials.Engine.Rendering;
using TinyTrials.Engine.Timing;
using TinyTrials.Engine.UI;

namespace TinyTrials.Game.Effects;

/// <summary>A flip-book that fades out as it plays, then hides its element.</summary>
public sealed class UITextureAnimate : Component
{
    private static readonly Color ClearWhite = new(1f, 1f, 1f, 0f);

    public Sprite[] sprites = [];
    public float duration = 1.5f;
    public Image? image;
    public int currentNumber;

    public void StartEffect() => StartCoroutine(Play());

    /// <summary>The flip-book always runs to its end.</summary>
    public void PauseEffect()
    {
    }

    protected override void OnEnable() => StartEffect();

    private IEnumerator Play()
    {
        float t = 0f;
        while (t < duration)
        {
            // Without an image or sprites nothing is drawn, but time still runs, so the object is
            // hidden on schedule.
            if (image is not null && sprites.Length > 0)
            {
                image.Sprite = sprites[currentNumber];
                // Wraps at the end, so 3 sprites go 0, 1, 2, 0; the index is kept between plays.
                currentNumber = (currentNumber + 1) % sprites.Length;
                image.Color = Color.Lerp(Color.White, ClearWhite, TweenClock.Factor(t, duration));
            }
            t += Time.DeltaTime;
            yield return null;
        }
        GameObject.SetActive(false);
    }
}
