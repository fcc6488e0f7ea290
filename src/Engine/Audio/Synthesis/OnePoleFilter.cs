namespace TinyTrials.Engine.Audio.Synthesis;

/// <summary>A gentle low-pass (6 dB per octave); its complement, input minus output, is the high-pass.</summary>
public struct OnePoleFilter
{
    private float state;

    public float LowPass(float input, float cutoff, int sampleRate)
    {
        float a = 1f - MathF.Exp(-2f * MathF.PI * cutoff / sampleRate);
        state += a * (input - state);
        return state;
    }

    public float HighPass(float input, float cutoff, int sampleRate) => input - LowPass(input, cutoff, sampleRate);
}
