namespace TinyTrials.Engine.Audio.Synthesis;

/// <summary>
/// The loudness of a note over its life: a linear rise over <see cref="Attack"/> seconds, then an
/// exponential fall with time constant <see cref="Decay"/> toward <see cref="Sustain"/>, and a
/// linear fade to silence over the last <see cref="Release"/> seconds, so every note ends at zero
/// and never clicks.
/// </summary>
public readonly record struct Envelope(float Attack, float Decay, float Sustain, float Release)
{
    /// <summary>A struck sound: instant rise, exponential ring-out.</summary>
    public static Envelope Pluck(float decay) => new(0.002f, decay, 0f, 0.01f);

    /// <summary>A held sound: soft rise, full level, soft end.</summary>
    public static Envelope Pad(float attack, float release) => new(attack, 1f, 1f, release);

    public float Gain(float t, float duration)
    {
        if (t < 0f || t >= duration)
        {
            return 0f;
        }
        float level = t < Attack ? t / Attack : Sustain + ((1f - Sustain) * Fall(t - Attack));
        float tail = duration - t;
        return tail < Release ? level * (tail / Release) : level;
    }

    private float Fall(float t) => Decay > 0f ? MathF.Exp(-t / Decay) : 0f;
}
