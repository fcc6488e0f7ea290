namespace TinyTrials.Engine.Audio.Synthesis;

/// <summary>
/// A stretch of filtered white noise: everything below <see cref="LowCut"/> Hz and above the
/// high cut is rolled off; the high cut glides from <see cref="HighCut"/> to
/// <see cref="HighCutEnd"/> over the burst (a whoosh, a rumble settling).
/// </summary>
public readonly record struct NoiseBurst(float Start, float Duration)
{
    public float Amplitude { get; init; } = 0.5f;

    public Envelope Envelope { get; init; } = Envelope.Pluck(0.1f);

    public float LowCut { get; init; }

    public float HighCut { get; init; } = 16000f;

    /// <summary>The high cut at the end of the burst; 0 keeps it steady.</summary>
    public float HighCutEnd { get; init; }

    /// <summary>Seeds the noise, so a sound is the same on every run.</summary>
    public uint Seed { get; init; } = 1;

    public float HighCutAt(float t)
    {
        if (HighCutEnd <= 0f || Duration <= 0f)
        {
            return HighCut;
        }
        return HighCut * MathF.Pow(HighCutEnd / HighCut, t / Duration);
    }
}
