/*
 * Synthesises each impact clip from nothing on every call. A method opens a buffer of fixed length
 * in seconds, layers noise bursts, thumps and tones at their start times, then normalises and
 * converts it to a clip. Normalising comes last, once all layers are in, so the amplitudes mainly
 * set the balance between layers. Noise seeds are fixed numbers or derived from fixed start times.
 */
using TinyTrials.Engine.Audio;
using TinyTrials.Engine.Audio.Synthesis;

namespace TinyTrials.Game.Art;

/// <summary>Shots, blasts and crashes: a bright attack over a low body that settles.</summary>
internal static class ImpactSounds
{
    /// <summary>
    /// A very short bright crack sits over a body whose high cut falls from 1800 to 300. The third
    /// burst starts 0.12 s late, quieter and duller, like an echo, and ends at 0.72 s, within the
    /// 0.9 s buffer.
    /// </summary>
    public static AudioClip SniperShot() => new SynthBuffer(0.9f)
        .Add(new NoiseBurst(0f, 0.05f) { Amplitude = 0.9f, HighCut = 12000f, Envelope = Envelope.Pluck(0.012f), Seed = 21 })
        .Add(new NoiseBurst(0f, 0.6f) { Amplitude = 0.9f, HighCut = 1800f, HighCutEnd = 300f, Envelope = Envelope.Pluck(0.12f), Seed = 22 })
        .Add(new NoiseBurst(0.12f, 0.6f) { Amplitude = 0.25f, HighCut = 900f, Envelope = Envelope.Pluck(0.18f), Seed = 23 })
        .Thump(0f, 110f, 45f, 0.3f, 0.8f)
        .Normalize(0.85f)
        .ToClip("sniper shot");

    public static AudioClip Explosion()
    {
        var buffer = new SynthBuffer(1.8f)
            .Add(new NoiseBurst(0f, 1.8f) { Amplitude = 1f, HighCut = 2500f, HighCutEnd = 150f, Envelope = new Envelope(0.005f, 0.45f, 0f, 0.3f), Seed = 31 })
            .Thump(0f, 70f, 30f, 1f, 0.9f);
        // debris crackling as the blast dies down
        foreach (float at in (ReadOnlySpan<float>)[0.18f, 0.31f, 0.37f, 0.52f, 0.7f])
        {
            // The seed comes from the start time, so each crackle gets a different one: 0.18 gives
            // 18.
            buffer.Add(new NoiseBurst(at, 0.03f) { Amplitude = 0.2f, LowCut = 1500f, HighCut = 5000f, Envelope = Envelope.Pluck(0.008f), Seed = (uint)(at * 100f) });
        }
        return buffer.Normalize(0.9f).ToClip("explosion");
    }

    public static AudioClip CannonShot() => new SynthBuffer(1.5f)
        .Add(new NoiseBurst(0f, 0.04f) { Amplitude = 0.5f, HighCut = 6000f, Envelope = Envelope.Pluck(0.01f), Seed = 41 })
        .Add(new NoiseBurst(0f, 1.4f) { Amplitude = 0.9f, HighCut = 1200f, HighCutEnd = 120f, Envelope = new Envelope(0.003f, 0.35f, 0f, 0.4f), Seed = 42 })
        .Thump(0f, 80f, 35f, 0.8f, 1f)
        .Normalize(0.9f)
        .ToClip("cannon shot");

    public static AudioClip CarCrash()
    {
        var buffer = new SynthBuffer(1.3f)
            .Add(new NoiseBurst(0f, 1f) { Amplitude = 0.9f, HighCut = 4000f, HighCutEnd = 400f, Envelope = Envelope.Pluck(0.22f), Seed = 51 })
            .Thump(0f, 90f, 40f, 0.4f, 0.8f);
        // bent metal rings at unrelated pitches
        foreach (float f in (ReadOnlySpan<float>)[523f, 1187f, 1733f, 2411f])
        {
            // Higher partials start slightly later: 523 Hz enters at about 0.02 s and 2411 Hz at
            // about 0.1 s, so the rings don't all begin on one sample.
            buffer.Add(new Tone(Waveform.Sine, f, f / 25000f, 0.9f) { Amplitude = 0.15f, Envelope = Envelope.Pluck(0.25f) });
        }
        foreach (float at in (ReadOnlySpan<float>)[0.35f, 0.5f, 0.62f])
        {
            buffer.Add(new NoiseBurst(at, 0.08f) { Amplitude = 0.25f, LowCut = 1500f, Envelope = Envelope.Pluck(0.03f), Seed = (uint)(at * 100f) });
        }
        return buffer.Normalize(0.85f).ToClip("car crash");
    }

    public static AudioClip GlassBreak()
    {
        var buffer = new SynthBuffer(0.9f)
            .Add(new NoiseBurst(0f, 0.09f) { Amplitude = 0.8f, LowCut = 2000f, HighCut = 14000f, Envelope = Envelope.Pluck(0.03f), Seed = 61 });
        // shards tinkling as they land
        float[] pings = [2637f, 3136f, 3520f, 4186f, 2794f, 3951f, 4699f, 3322f];
        for (int i = 0; i < pings.Length; i++)
        {
            // Squaring the index widens the gaps as the shards settle: pings start at 0.015,
            // 0.023, 0.047 s and so on up to 0.407 s. With 0.3 s each, the last ends near 0.71 s;
            // a tenth ping would run past the 0.9 s buffer.
            float at = 0.015f + (i * i * 0.008f);
            buffer.Add(new Tone(Waveform.Sine, pings[i], at, 0.3f) { Amplitude = 0.25f, Envelope = Envelope.Pluck(0.05f + (i % 3 * 0.03f)) });
        }
        return buffer.Normalize(0.7f).ToClip("glass break");
    }
}
