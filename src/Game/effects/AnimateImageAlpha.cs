using System.Collections;
using TinyTrials.Engine.Core;
using TinyTrials.Engine.Rendering;
using TinyTrials.Engine.Timing;
using TinyTrials.Engine.UI;

namespace TinyTrials.Game.Effects;

/// <summary>Flashes an image up to white and away again in real time (it runs while the game is paused), then hides it.</summary>
public sealed class AnimateImageAlpha : Component
{
    public float timeTo = 0.5f;
    public Image? image;

    protected override void OnEnable() => StartCoroutine(Flash());

    private IEnumerator Flash()
    {
        for (int phase = 0; phase < 2; phase++)
        {
            var (from, to) = phase == 0 ? (Color.Clear, Color.White) : (Color.White, Color.Clear);
            for (float t = 0f; t < timeTo;)
            {
                t += Time.UnscaledDeltaTime;
                if (image is not null)
                {
                    image.Color = Color.Lerp(from, to, TweenClock.Factor(t, timeTo));
                }
                yield return null;
            }
        }
        GameObject.SetActive(false);
    }
}
