namespace TinyTrials.Engine.Audio.Synthesis;

/// <summary>
/// A mono mixing buffer that notes and noise are added into. In a loop buffer whatever runs past
/// the end carries on from the start, so the clip joins itself without a seam.
/// The notes are only written down as they are added and the samples made when asked for: a
/// clip's on a worker thread from the moment it is made, so building a scene's sounds costs its
/// thread next to nothing.
/// </summary>
public sealed class SynthBuffer
{
    public const int DefaultSampleRate = 44100;

    private readonly List<Step> steps = [];

    public SynthBuffer(float seconds, int sampleRate = DefaultSampleRate, bool loop = false)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        SampleRate = sampleRate;
        IsLoop = loop;
        Length = Math.Max(1, (int)MathF.Round(seconds * sampleRate));
    }

    public int SampleRate { get; }

    public bool IsLoop { get; }

    public int Length { get; }

    /// <summary>The samples of every step so far, made now.</summary>
    public ReadOnlySpan<float> Samples => Render([.. steps]);

    public SynthBuffer Add(in Tone tone)
    {
        steps.Add(new Step(tone, null, 0f));
        return this;
    }

    public SynthBuffer Add(in NoiseBurst burst)
    {
        steps.Add(new Step(null, burst, 0f));
        return this;
    }

    /// <summary>Scales the whole buffer so its loudest sample is <paramref name="peak"/>.</summary>
    public SynthBuffer Normalize(float peak)
    {
        steps.Add(new Step(null, null, peak));
        return this;
    }

    public AudioClip ToClip(string name)
    {
        Step[] taken = [.. steps];
        return new AudioClip(name, Length, SampleRate, () => Render(taken));
    }

    private float[] Render(Step[] taken)
    {
        var samples = new float[Length];
        foreach (var step in taken)
        {
            if (step.Tone is { } tone)
            {
                Write(samples, tone);
            }
            else if (step.Burst is { } burst)
            {
                Write(samples, burst);
            }
            else
            {
                Scale(samples, step.Peak);
            }
        }
        return samples;
    }

    private void Write(float[] samples, in Tone tone)
    {
        int first = ToSamples(tone.Start);
        int count = ToSamples(tone.Duration);
        float dt = 1f / SampleRate;
        // a double phase stays on the cycle over long notes, so whole cycles close a loop exactly
        double phase = 0;
        for (int i = 0; i < count; i++)
        {
            float t = i * dt;
            float step = Frequency(tone, t) * dt;
            float gain = tone.Amplitude * tone.Envelope.Gain(t, tone.Duration);
            Accumulate(samples, first + i, gain * Oscillator.Sample(tone.Waveform, (float)phase, step));
            phase += step;
            phase -= Math.Floor(phase);
        }
    }

    private void Write(float[] samples, in NoiseBurst burst)
    {
        var noise = new NoiseSource(burst.Seed);
        OnePoleFilter first = default, second = default, low = default;
        int start = ToSamples(burst.Start);
        int count = ToSamples(burst.Duration);
        float dt = 1f / SampleRate;
        for (int i = 0; i < count; i++)
        {
            float t = i * dt;
            float cut = burst.HighCutAt(t);
            // two poles give the noise a clear colour rather than a hiss with a slope
            float x = second.LowPass(first.LowPass(noise.Next(), cut, SampleRate), cut, SampleRate);
            if (burst.LowCut > 0f)
            {
                x = low.HighPass(x, burst.LowCut, SampleRate);
            }
            Accumulate(samples, start + i, burst.Amplitude * burst.Envelope.Gain(t, burst.Duration) * x);
        }
    }

    private static void Scale(float[] samples, float peak)
    {
        float current = SignalLevels.Peak(samples);
        if (current > 0f)
        {
            float k = peak / current;
            for (int i = 0; i < samples.Length; i++)
            {
                samples[i] *= k;
            }
        }
    }

    private static float Frequency(in Tone tone, float t)
    {
        float f = tone.FrequencyAt(t);
        return tone.VibratoDepth > 0f ? f * (1f + (tone.VibratoDepth * MathF.Sin(2f * MathF.PI * tone.VibratoRate * t))) : f;
    }

    private int ToSamples(float seconds) => Math.Max(0, (int)MathF.Round(seconds * SampleRate));

    private void Accumulate(float[] samples, int index, float value)
    {
        if (IsLoop)
        {
            index %= samples.Length;
        }
        else if (index >= samples.Length)
        {
            return;
        }
        samples[index] += value;
    }

    private readonly record struct Step(Tone? Tone, NoiseBurst? Burst, float Peak);
}
