using TinyTrials.Engine.Audio.Synthesis;

namespace TinyTrials.Game.Art;

/// <summary>The few instruments the game's sounds are played on.</summary>
internal static class SoundKit
{
    /// <summary>A chime: a sine with two softer overtones that ring out faster than the note.</summary>
    public static SynthBuffer Bell(this SynthBuffer buffer, int midi, float start, float length, float amplitude)
    {
        float f = Notes.Hz(midi);
        return buffer
            .Add(new Tone(Waveform.Sine, f, start, length) { Amplitude = amplitude, Envelope = Envelope.Pluck(length * 0.35f) })
            .Add(new Tone(Waveform.Sine, f * 2f, start, length * 0.6f) { Amplitude = amplitude * 0.3f, Envelope = Envelope.Pluck(length * 0.15f) })
            .Add(new Tone(Waveform.Sine, f * 3f, start, length * 0.3f) { Amplitude = amplitude * 0.12f, Envelope = Envelope.Pluck(length * 0.06f) });
    }

    /// <summary>A soft mallet: a triangle with a sine an octave below for body.</summary>
    public static SynthBuffer Mallet(this SynthBuffer buffer, int midi, float start, float length, float amplitude)
    {
        float f = Notes.Hz(midi);
        return buffer
            .Add(new Tone(Waveform.Triangle, f, start, length) { Amplitude = amplitude, Envelope = new Envelope(0.004f, length * 0.4f, 0.3f, length * 0.3f) })
            .Add(new Tone(Waveform.Sine, f / 2f, start, length) { Amplitude = amplitude * 0.4f, Envelope = new Envelope(0.004f, length * 0.4f, 0.3f, length * 0.3f) });
    }

    /// <summary>A low drum hit: a sine dropping in pitch.</summary>
    public static SynthBuffer Thump(this SynthBuffer buffer, float start, float from, float to, float length, float amplitude) =>
        buffer.Add(new Tone(Waveform.Sine, from, start, length) { EndFrequency = to, Amplitude = amplitude, Envelope = Envelope.Pluck(length * 0.3f) });

    /// <summary>A short bright click.</summary>
    public static SynthBuffer Snap(this SynthBuffer buffer, float start, float amplitude, uint seed) =>
        buffer.Add(new NoiseBurst(start, 0.012f) { Amplitude = amplitude, LowCut = 2500f, Envelope = Envelope.Pluck(0.003f), Seed = seed });
}
