namespace TinyTrials.Engine.Audio.Synthesis;

/// <summary>Level measurements of a signal, for normalising sounds and checking them.</summary>
public static class SignalLevels
{
    public static float Peak(ReadOnlySpan<float> samples)
    {
        float peak = 0f;
        foreach (float s in samples)
        {
            peak = MathF.Max(peak, MathF.Abs(s));
        }
        return peak;
    }

    public static float Rms(ReadOnlySpan<float> samples)
    {
        if (samples.IsEmpty)
        {
            return 0f;
        }
        double sum = 0;
        foreach (float s in samples)
        {
            sum += s * s;
        }
        return (float)Math.Sqrt(sum / samples.Length);
    }

    /// <summary>The largest jump between neighbouring samples.</summary>
    public static float MaxStep(ReadOnlySpan<float> samples)
    {
        float step = 0f;
        for (int i = 1; i < samples.Length; i++)
        {
            step = MathF.Max(step, MathF.Abs(samples[i] - samples[i - 1]));
        }
        return step;
    }

    /// <summary>The jump a looping signal makes from its last sample back to its first.</summary>
    public static float SeamStep(ReadOnlySpan<float> samples) =>
        samples.IsEmpty ? 0f : MathF.Abs(samples[0] - samples[^1]);
}
