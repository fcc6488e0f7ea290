using TinyTrials.Engine.Rendering;

namespace TinyTrials.Engine.Animation;

/// <summary>
/// Colour over a time from 0 to 1, with colour and opacity keyed apart, as scene data gives it
/// (a smoke puff's colour over its life). Before the first key and after the last the end keys hold.
/// </summary>
public sealed class Gradient
{
    private GradientColorKey[] colorKeys = [new(Color.White, 0f), new(Color.White, 1f)];
    private GradientAlphaKey[] alphaKeys = [new(1f, 0f), new(1f, 1f)];
    private float[] colorTimes = [0f, 1f];
    private float[] alphaTimes = [0f, 1f];

    public GradientMode Mode { get; set; }

    public IReadOnlyList<GradientColorKey> ColorKeys => colorKeys;

    public IReadOnlyList<GradientAlphaKey> AlphaKeys => alphaKeys;

    /// <summary>From one colour to another, opacity included.</summary>
    public static Gradient FromTo(Color from, Color to)
    {
        var gradient = new Gradient();
        gradient.SetKeys([new(from, 0f), new(to, 1f)], [new(from.A, 0f), new(to.A, 1f)]);
        return gradient;
    }

    /// <summary>Replaces the keys; each list needs at least one key and is sorted by time.</summary>
    public void SetKeys(ReadOnlySpan<GradientColorKey> colors, ReadOnlySpan<GradientAlphaKey> alphas)
    {
        if (colors.IsEmpty || alphas.IsEmpty)
        {
            throw new ArgumentException("A gradient needs at least one colour key and one alpha key.");
        }
        colorKeys = [.. colors];
        alphaKeys = [.. alphas];
        Array.Sort(colorKeys, static (a, b) => a.Time.CompareTo(b.Time));
        Array.Sort(alphaKeys, static (a, b) => a.Time.CompareTo(b.Time));
        colorTimes = Array.ConvertAll(colorKeys, static k => k.Time);
        alphaTimes = Array.ConvertAll(alphaKeys, static k => k.Time);
    }

    public Color Evaluate(float time)
    {
        var (c0, c1, tc) = Bracket(colorTimes, time);
        var (a0, a1, ta) = Bracket(alphaTimes, time);
        var rgb = Color.Lerp(colorKeys[c0].Color, colorKeys[c1].Color, tc);
        float alpha = alphaKeys[a0].Alpha + ((alphaKeys[a1].Alpha - alphaKeys[a0].Alpha) * ta);
        return rgb with { A = alpha };
    }

    /// <summary>The keys around <paramref name="time"/> and the blend between them (0 or 1 in fixed mode).</summary>
    private (int Before, int After, float Blend) Bracket(float[] times, float time)
    {
        if (time <= times[0])
        {
            return (0, 0, 0f);
        }
        for (int i = 1; i < times.Length; i++)
        {
            float end = times[i];
            if (time <= end)
            {
                float start = times[i - 1];
                float blend = Mode == GradientMode.Fixed || end <= start ? 1f : (time - start) / (end - start);
                return (i - 1, i, blend);
            }
        }
        return (times.Length - 1, times.Length - 1, 0f);
    }
}
