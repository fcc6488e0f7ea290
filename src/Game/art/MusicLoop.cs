/*
 * Renders an eight-second tune from note tables. Create walks four bars and passes each bar's
 * start time to Bass, Pad, Tune and Drums, which add their notes to one shared buffer at absolute
 * times. Levels are balanced by the amplitudes there, and one Normalize at the end scales the sum.
 */
using TinyTrials.Engine.Audio;
using TinyTrials.Engine.Audio.Synthesis;

namespace TinyTrials.Game.Art;

/// <summary>
/// The background music: four bars of C, Am, F, G at 120 beats a minute, rendered into a loop
/// buffer so every tail that runs over the end sounds again at the start and the loop has no seam.
/// </summary>
internal static class MusicLoop
{
    private const float Beat = 0.5f;
    private const float Bar = 4 * Beat;

    /// <summary>
    /// MIDI note numbers. Roots, Chords and Melody are indexed by the same bar number, so they need
    /// equal lengths, matching the 4 in Create.
    /// </summary>
    private static readonly int[] Roots = [48, 45, 41, 43];
    private static readonly int[][] Chords = [[60, 64, 67], [57, 60, 64], [57, 60, 65], [55, 59, 62]];

    // eight eighths a bar; 0 is a rest
    private static readonly int[][] Melody =
    [
        [76, 79, 72, 79, 76, 74, 72, 0],
        [72, 76, 69, 76, 72, 71, 69, 0],
        [69, 72, 77, 72, 69, 72, 74, 0],
        [71, 74, 79, 74, 71, 72, 74, 0],
    ];

    public static AudioClip Create()
    {
        var buffer = new SynthBuffer(4 * Bar, loop: true);
        for (int bar = 0; bar < 4; bar++)
        {
            float at = bar * Bar;
            Bass(buffer, Roots[bar], at);
            Pad(buffer, Chords[bar], at);
            Tune(buffer, Melody[bar], at);
            Drums(buffer, at);
        }
        return buffer.Normalize(0.5f).ToClip("music");
    }

    private static void Bass(SynthBuffer buffer, int root, float at)
    {
        var note = new Envelope(0.006f, 0.25f, 0.4f, 0.06f);
        // Offsets in beats: the notes start 0, 0.75, 1 and 1.5 s into the bar.
        foreach (float beat in (ReadOnlySpan<float>)[0f, 1.5f, 2f, 3f])
        {
            buffer.Add(new Tone(Waveform.Triangle, Notes.Hz(root), at + (beat * Beat), 0.45f) { Amplitude = 0.35f, Envelope = note });
        }
    }

    private static void Pad(SynthBuffer buffer, int[] chord, float at)
    {
        foreach (int midi in chord)
        {
            // Lasts 2.25 s in a 2 s bar, so chords cross-fade; the last one runs to 8.25 s and
            // wraps onto the first 0.25 s.
            buffer.Add(new Tone(Waveform.Sine, Notes.Hz(midi), at, Bar + 0.25f) { Amplitude = 0.08f, Envelope = Envelope.Pad(0.3f, 0.45f) });
        }
    }

    private static void Tune(SynthBuffer buffer, int[] notes, float at)
    {
        for (int i = 0; i < notes.Length; i++)
        {
            // Zero is itself a valid MIDI number, so without this test a rest would add a very low
            // note.
            if (notes[i] != 0)
            {
                buffer.Bell(notes[i], at + (i * Beat / 2f), 0.4f, 0.14f);
            }
        }
    }

    private static void Drums(SynthBuffer buffer, float at)
    {
        buffer.Thump(at, 120f, 50f, 0.16f, 0.4f).Thump(at + (2 * Beat), 120f, 50f, 0.16f, 0.4f);
        for (int i = 0; i < 4; i++)
        {
            // Hats fall between the beats, at 0.25, 0.75, 1.25 and 1.75 s. Seeds 3 to 6 vary them
            // within a bar and repeat in the next.
            var hat = new NoiseBurst(at + (i * Beat) + (Beat / 2f), 0.04f) { Amplitude = 0.5f, LowCut = 7000f, Envelope = Envelope.Pluck(0.01f), Seed = (uint)(i + 3) };
            buffer.Add(hat);
        }
    }
}
