/*
 * Runs an endless coroutine from OnEnable until OnDisable stops it through the handle in rotine. A
 * round sets a new angle, then runs two fades whose lengths are drawn separately.
 */
using System.Collections;
using TinyTrials.Engine.Core;
using TinyTrials.Engine.Mathematics;
using TinyTrials.Engine.Rendering;
using TinyTrials.Engine.Timing;
using TinyTrials.Engine.UI;

namespace TinyTrials.Game.Effects;

/// <summary>A sparkle that turns to a random angle, fades in and out over random times, and again.</summary>
public sealed class UIAnimateAlpha : Component
{
    public Image? image;
    public Color clearColor = new(1f, 1f, 1f, 0f);
    public Coroutine? rotine;

    protected override void OnEnable() => rotine = StartCoroutine(Twinkle());

    protected override void OnDisable() => StopCoroutine(rotine);

    private IEnumerator Twinkle()
    {
        if (image is null)
        {
            yield break;
        }
        while (true)
        {
            // From the second round on the image is already at clearColor here, so with an alpha
            // of 0 the jump in angle is not seen.
            image.Transform.Rotation = TweenClock.AboutZ(Rng.Range(0, 360));
            for (int phase = 0; phase < 2; phase++)
            {
                var (from, to) = phase == 0 ? (clearColor, Color.White) : (Color.White, clearColor);
                float length = Rng.Range(1f, 3f);
                for (float t = 0f; t < length;)
                {
                    // Time is added before the colour is set, so the last step clamps to factor 1
                    // and lands exactly on the target.
                    t += Time.DeltaTime;
                    image.Color = Color.Lerp(from, to, TweenClock.Factor(t, length));
                    yield return null;
                }
            }
            image.Color = clearColor;
        }
    }
}
