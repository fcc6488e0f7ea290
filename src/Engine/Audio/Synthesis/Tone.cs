namespace TinyTrials.Engine.Audio.Synthesis;

/// <summary>
/// One pitched note: a waveform starting at <see cref="Start"/> seconds for
/// <see cref="Duration"/> seconds, optionally gliding to <see cref="EndFrequency"/> and wobbling
/// by a vibrato (depth as a fraction of the frequency).
/// </summary>
public readonly record struct Tone(Waveform Waveform, float Frequency, float Start, float Duration)
{
    /// <summary>Where the pitch glides to by the end of the note; 0 keeps it steady.</summary>
    public float EndFrequency { get; init; }

    public float Amplitude { get; init; } = 0.5f;

    public Envelope Envelope { get; init; } = Envelope.Pluck(0.25f);

    public float VibratoRate { get; init; }

    public float VibratoDepth { get; init; }

    /// <summary>The frequency at t seconds into the note: an exponential glide, as the ear hears pitch.</summary>
    public float FrequencyAt(float t)
    {
        if (EndFrequency <= 0f || Duration <= 0f)
        {
            return Frequency;
        }
        return Frequency * MathF.Pow(EndFrequency / Frequency, t / Duration);
    }
}
