using System.Collections;
using TinyTrials.Engine.Core;
using TinyTrials.Engine.Rendering;
using TinyTrials.Engine.Timing;

namespace TinyTrials.Game.Effects;

/// <summary>Blinks a sprite a few times each time it is shown, then fades it out; the object stays, invisible.</summary>
public sealed class SpriteFlashDisappear : Component
{
    private const float BlinkTime = 0.4f;
    private const float FadeTime = 0.5f;
    private static readonly Color HalfWhite = new(1f, 1f, 1f, 0.5f);

    public SpriteRenderer? spriteRenderer;
    public int flashesCount = 4;

    protected override void OnEnable() => StartCoroutine(FlashAndVanish());

    private IEnumerator FlashAndVanish()
    {
        for (int i = 0; i < flashesCount; i++)
        {
            yield return Blend(Color.White, HalfWhite, BlinkTime);
            yield return Blend(HalfWhite, Color.White, BlinkTime);
        }
        // to transparent black in half a second
        yield return Blend(Color.White, Color.Clear, FadeTime);
    }

    /// <summary>Runs while t &lt; length, the frame time added before each step.</summary>
    private IEnumerator Blend(Color from, Color to, float length)
    {
        for (float t = 0f; t < length;)
        {
            t += Time.DeltaTime;
            spriteRenderer?.Color = Color.Lerp(from, to, TweenClock.Factor(t, length));
            yield return null;
        }
    }
}
