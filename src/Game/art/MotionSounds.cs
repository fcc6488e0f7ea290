/*
 * Synthesizes short movement sounds in code instead of loading recordings. The methods share no
 * state: each fills a new SynthBuffer with noise, snaps or tones, normalizes the finished mix and
 * turns it into a named clip. Normalizing comes after the last layer because it sets the level of
 * the whole mix. A call renders from scratch, so keep the clip if it is played often.
 */
using TinyTrials.Engine.Audio;
using TinyTrials.Engine.Audio.Synthesis;

namespace TinyTrials.Game.Art;

/// <summary>Movement and handling sounds: air, water, paper, wire and the laser's hum.</summary>
internal static class MotionSounds
{
    /// <summary>
    /// The upper cut opens from 500 to 2500 Hz, so the rush of air brightens as it passes.
    /// </summary>
    public static AudioClip Whoosh() => new SynthBuffer(0.7f)
        .Add(new NoiseBurst(0f, 0.7f) { Amplitude = 0.9f, LowCut = 150f, HighCut = 500f, HighCutEnd = 2500f, Envelope = new Envelope(0.3f, 1f, 1f, 0.38f), Seed = 71 })
        .Normalize(0.6f)
        .ToClip("whoosh");

    /// <summary>
    /// The snap lands at 0.08 s, just before the 0.09 s burst ends, like a card meeting the table.
    /// </summary>
    public static AudioClip CardFlip() => new SynthBuffer(0.15f)
        .Add(new NoiseBurst(0f, 0.09f) { Amplitude = 0.8f, LowCut = 800f, HighCut = 3000f, HighCutEnd = 7000f, Envelope = new Envelope(0.02f, 0.02f, 0f, 0.03f), Seed = 81 })
        .Snap(0.08f, 0.4f, 82)
        .Normalize(0.55f)
        .ToClip("card flip");

    public static AudioClip Splash()
    {
        var buffer = new SynthBuffer(1f)
            .Add(new NoiseBurst(0f, 0.9f) { Amplitude = 0.8f, LowCut = 200f, HighCut = 6000f, HighCutEnd = 800f, Envelope = new Envelope(0.01f, 0.25f, 0.1f, 0.4f), Seed = 91 });
        // bubbles rise in pitch as they pop
        float[] bubbles = [0.1f, 0.18f, 0.27f, 0.33f, 0.45f, 0.52f];
        for (int i = 0; i < bubbles.Length; i++)
        {
            // Start pitches cycle through 600, 770 and 940 Hz, so neighbouring bubbles differ; the
            // first glides up to 1380 Hz.
            float f = 600f + (i % 3 * 170f);
            buffer.Add(new Tone(Waveform.Sine, f, bubbles[i], 0.05f) { EndFrequency = f * 2.3f, Amplitude = 0.2f, Envelope = Envelope.Pluck(0.02f) });
        }
        return buffer.Normalize(0.75f).ToClip("splash");
    }

    /// <summary>
    /// Two snaps 35 ms apart are the blades meeting and the wire parting, so both ringing tones
    /// start with the second.
    /// </summary>
    public static AudioClip WireSnip() => new SynthBuffer(0.25f)
        .Snap(0f, 0.7f, 101)
        .Snap(0.035f, 0.7f, 102)
        .Add(new Tone(Waveform.Sine, 3400f, 0.035f, 0.2f) { Amplitude = 0.3f, Envelope = Envelope.Pluck(0.04f) })
        .Add(new Tone(Waveform.Sine, 5100f, 0.035f, 0.15f) { Amplitude = 0.15f, Envelope = Envelope.Pluck(0.025f) })
        .Normalize(0.65f)
        .ToClip("wire snip");

    /// <summary>One second that loops: every partial has a whole number of cycles in it, so the ends meet.</summary>
    public static AudioClip LaserHum()
    {
        // No fade at either end: a fade would be heard as a dip at every repeat.
        var steady = new Envelope(0f, 1f, 1f, 0f);
        var buffer = new SynthBuffer(1f, loop: true);
        // 440 and 442 Hz beat twice a second: the hum throbs
        foreach (var (waveform, hz, amplitude) in (ReadOnlySpan<(Waveform, float, float)>)[
            (Waveform.Sine, 110f, 0.4f), (Waveform.Triangle, 220f, 0.2f), (Waveform.Saw, 330f, 0.05f),
            (Waveform.Sine, 440f, 0.12f), (Waveform.Sine, 442f, 0.12f)])
        {
            buffer.Add(new Tone(waveform, hz, 0f, 1f) { Amplitude = amplitude, Envelope = steady });
        }
        return buffer.Normalize(0.45f).ToClip("laser hum");
    }
}
