namespace TinyTrials.Engine.Audio.Synthesis;

/// <summary>
/// One sample of a waveform at a phase in [0, 1). Square and saw are smoothed at their jumps
/// (polynomial band limiting), so high notes do not alias into a harsh buzz.
/// </summary>
public static class Oscillator
{
    /// <param name="phase">Position in the cycle, [0, 1).</param>
    /// <param name="step">Phase advance per sample: frequency / sample rate.</param>
    public static float Sample(Waveform waveform, float phase, float step) => waveform switch
    {
        Waveform.Sine => MathF.Sin(2f * MathF.PI * phase),
        Waveform.Triangle => 1f - (4f * MathF.Abs(phase - 0.5f)),
        Waveform.Square => (phase < 0.5f ? 1f : -1f) + Blep(phase, step) - Blep(Wrap(phase + 0.5f), step),
        Waveform.Saw => (2f * phase) - 1f - Blep(phase, step),
        _ => 0f,
    };

    private static float Wrap(float phase) => phase - MathF.Floor(phase);

    private static float Blep(float t, float dt)
    {
        if (t < dt)
        {
            t /= dt;
            return t + t - (t * t) - 1f;
        }
        if (t > 1f - dt)
        {
            t = (t - 1f) / dt;
            return (t * t) + t + t + 1f;
        }
        return 0f;
    }
}
