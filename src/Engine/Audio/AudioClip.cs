namespace TinyTrials.Engine.Audio;

/// <summary>
/// A mono sound held in memory as floats in [-1, 1] at a sample rate. Clips are shared assets:
/// the clip keeps the array it is given and nothing writes to it afterwards. A synthesised clip
/// knows its length at once and has its samples made on a worker thread; the first read of them
/// waits for that.
/// </summary>
public sealed class AudioClip
{
    private readonly Task<float[]> samples;

    public AudioClip(string name, float[] samples, int sampleRate)
        : this(name, samples?.Length ?? throw new ArgumentNullException(nameof(samples)), sampleRate, Task.FromResult(samples))
    {
    }

    /// <summary>A clip of <paramref name="sampleCount"/> samples that <paramref name="make"/> makes on a worker thread.</summary>
    public AudioClip(string name, int sampleCount, int sampleRate, Func<float[]> make)
        : this(name, sampleCount, sampleRate, Task.Run(make))
    {
    }

    private AudioClip(string name, int sampleCount, int sampleRate, Task<float[]> samples)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        Name = name;
        SampleCount = sampleCount;
        SampleRate = sampleRate;
        this.samples = samples;
    }

    public string Name { get; }

    public int SampleRate { get; }

    /// <summary>Number of sample frames (one sample each, as clips are mono).</summary>
    public int SampleCount { get; }

    /// <summary>Length in seconds at pitch 1.</summary>
    public float Length => SampleCount / (float)SampleRate;

    public ReadOnlySpan<float> Samples => samples.Result;

    public static AudioClip FromPcm16(string name, ReadOnlySpan<short> pcm, int sampleRate)
    {
        var data = new float[pcm.Length];
        for (int i = 0; i < pcm.Length; i++)
        {
            data[i] = pcm[i] / 32768f;
        }
        return new AudioClip(name, data, sampleRate);
    }

    /// <summary>The samples as signed 16-bit PCM, clamped to the format's range.</summary>
    public short[] ToPcm16()
    {
        var made = Samples;
        var pcm = new short[made.Length];
        for (int i = 0; i < made.Length; i++)
        {
            pcm[i] = (short)Math.Clamp(MathF.Round(made[i] * 32767f), -32768f, 32767f);
        }
        return pcm;
    }

    public override string ToString() => Name;
}
