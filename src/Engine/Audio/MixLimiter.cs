namespace TinyTrials.Engine.Audio;

/// <summary>
/// The last stage of the mixed output: the listener volume, glided so a mute or a video's
/// silence never clicks, and a peak limiter, so effects over the music never clip. It works on
/// interleaved float frames and allocates nothing: it runs on the sound device's thread.
/// </summary>
public sealed class MixLimiter
{
    /// <summary>Loudest sample let out, just under full scale (about −1 dBFS).</summary>
    public const float Ceiling = 0.89f;

    // per sample at 48 kHz: the volume glides in about 10 ms, the limiter lets go in about 150 ms
    private const float VolumeGlide = 1f / 480f;
    private const float Release = 1f / 7200f;

    private volatile float targetVolume = 1f;
    private float volume = 1f;
    private float reduction = 1f;

    /// <summary>The volume the output glides to, 0 to 1; set from any thread.</summary>
    public float Volume
    {
        get => targetVolume;
        set => targetVolume = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Scales and limits <paramref name="samples"/> in place, <paramref name="channels"/> to a frame.</summary>
    public void Process(Span<float> samples, int channels)
    {
        float target = targetVolume;
        for (int frame = 0; frame + channels <= samples.Length; frame += channels)
        {
            volume += (target - volume) * VolumeGlide;
            var span = samples.Slice(frame, channels);
            float peak = Peak(span) * volume;
            reduction += (1f - reduction) * Release;
            if (peak * reduction > Ceiling)
            {
                reduction = Ceiling / peak;
            }
            float gain = volume * reduction;
            for (int c = 0; c < span.Length; c++)
            {
                span[c] *= gain;
            }
        }
    }

    private static float Peak(ReadOnlySpan<float> frame)
    {
        float peak = 0f;
        foreach (float s in frame)
        {
            peak = MathF.Max(peak, MathF.Abs(s));
        }
        return peak;
    }
}
