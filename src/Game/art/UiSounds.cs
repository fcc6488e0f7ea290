/*
 * Synthesises each sound from scratch: a buffer of fixed length in seconds takes layered tones and
 * clicks, is normalised and becomes a named clip. The amplitudes therefore set the balance between
 * layers, while the Normalize argument sets the final level. A layer's start plus length stays
 * within its buffer, which must grow if a note is moved later.
 */
using TinyTrials.Engine.Audio;
using TinyTrials.Engine.Audio.Synthesis;

namespace TinyTrials.Game.Art;

/// <summary>Interface and reward sounds: short, bright and never harsh.</summary>
internal static class UiSounds
{
    public static AudioClip Button() => new SynthBuffer(0.12f)
        .Add(new Tone(Waveform.Sine, 1200f, 0f, 0.07f) { EndFrequency = 700f, Amplitude = 0.6f, Envelope = Envelope.Pluck(0.018f) })
        .Add(new Tone(Waveform.Triangle, 2400f, 0f, 0.025f) { Amplitude = 0.12f, Envelope = Envelope.Pluck(0.006f) })
        .Snap(0f, 0.25f, 11)
        .Normalize(0.6f)
        .ToClip("button");

    public static AudioClip Spin()
    {
        var buffer = new SynthBuffer(0.65f)
            .Add(new Tone(Waveform.Triangle, 300f, 0f, 0.55f)
            {
                EndFrequency = 1200f, Amplitude = 0.35f, VibratoRate = 18f, VibratoDepth = 0.03f, Envelope = Envelope.Pad(0.02f, 0.2f),
            });
        // a ratchet that speeds up as the wheel is flung
        float at = 0f;
        // The gap shrinks from 0.075 by 0.005 a click, so the tenth lands at 0.495, before the
        // sweep ends at 0.55. More than 16 clicks would need another formula, as the gap reaches 0
        // at i = 15.
        for (int i = 0; i < 10; i++)
        {
            buffer.Add(new Tone(Waveform.Sine, 2500f, at, 0.02f) { Amplitude = 0.18f, Envelope = Envelope.Pluck(0.004f) });
            at += 0.075f - (i * 0.005f);
        }
        return buffer.Normalize(0.6f).ToClip("spin");
    }

    /// <summary>
    /// A rising C major arpeggio, one bell each 0.08 s over a low thump; the fourth note rings
    /// longest, to 1.39 of the 1.4 s.
    /// </summary>
    public static AudioClip Chest() => new SynthBuffer(1.4f)
        .Thump(0f, 140f, 90f, 0.2f, 0.5f)
        .Bell(84, 0.05f, 0.6f, 0.3f)
        .Bell(88, 0.13f, 0.6f, 0.3f)
        .Bell(91, 0.21f, 0.7f, 0.3f)
        .Bell(96, 0.29f, 1.1f, 0.35f)
        .Bell(100, 0.37f, 1f, 0.15f)
        .Normalize(0.65f)
        .ToClip("chest");

    /// <summary>
    /// Two notes a fourth apart. The second starts 0.005 s before the first ends, so no silence
    /// falls between them, and a sine at the same pitch rounds off its square wave.
    /// </summary>
    public static AudioClip Coin() => new SynthBuffer(0.45f)
        .Add(new Tone(Waveform.Square, Notes.Hz(83), 0f, 0.075f) { Amplitude = 0.2f, Envelope = new Envelope(0.002f, 1f, 1f, 0.005f) })
        .Add(new Tone(Waveform.Square, Notes.Hz(88), 0.07f, 0.38f) { Amplitude = 0.2f, Envelope = Envelope.Pluck(0.12f) })
        .Add(new Tone(Waveform.Sine, Notes.Hz(88), 0.07f, 0.38f) { Amplitude = 0.3f, Envelope = Envelope.Pluck(0.15f) })
        .Normalize(0.55f)
        .ToClip("coin");

    public static AudioClip Tick() => new SynthBuffer(0.05f)
        .Add(new Tone(Waveform.Sine, 2000f, 0f, 0.04f) { Amplitude = 0.6f, Envelope = Envelope.Pluck(0.006f) })
        .Snap(0f, 0.4f, 5)
        .Normalize(0.55f)
        .ToClip("tick");
}
