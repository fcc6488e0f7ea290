/*
 * Composes each jingle from MIDI note numbers and start times in seconds, mixing the notes into a
 * buffer that is then normalised and turned into a clip. Run lays down the quick rising bells that
 * open two of the wins, and Droop makes the sagging notes of one loss. The last notes end within
 * their buffer's length, so a longer or later note needs a longer buffer.
 */
using TinyTrials.Engine.Audio;
using TinyTrials.Engine.Audio.Synthesis;

namespace TinyTrials.Game.Art;

/// <summary>The end-of-level jingles: bright major runs for a win, drooping minor phrases for a loss.</summary>
internal static class JingleSounds
{
    public static AudioClip WinArpeggio() => Run(new SynthBuffer(1.6f), [72, 76, 79, 84], 0.1f)
        .Mallet(72, 0.45f, 1.1f, 0.12f)
        .Mallet(76, 0.45f, 1.1f, 0.12f)
        .Mallet(79, 0.45f, 1.1f, 0.12f)
        .Bell(84, 0.45f, 1.1f, 0.25f)
        .Normalize(0.7f)
        .ToClip("win arpeggio");

    /// <summary>
    /// Three quick Gs lead up to a held C, over which bells climb E, G, C at 0.08 s steps.
    /// </summary>
    public static AudioClip WinFanfare() => new SynthBuffer(1.6f)
        .Mallet(67, 0f, 0.14f, 0.35f)
        .Mallet(67, 0.13f, 0.14f, 0.35f)
        .Mallet(67, 0.26f, 0.14f, 0.35f)
        .Mallet(72, 0.39f, 1.05f, 0.4f)
        .Bell(76, 0.45f, 0.9f, 0.18f)
        .Bell(79, 0.53f, 0.9f, 0.18f)
        .Bell(84, 0.61f, 0.9f, 0.2f)
        .Normalize(0.7f)
        .ToClip("win fanfare");

    public static AudioClip WinSparkle() => Run(new SynthBuffer(1.5f), [74, 76, 78, 81, 83, 86], 0.065f)
        .Bell(81, 0.42f, 1f, 0.2f)
        .Bell(85, 0.42f, 1f, 0.2f)
        .Bell(88, 0.42f, 1.05f, 0.22f)
        .Mallet(69, 0.42f, 1f, 0.15f)
        .Normalize(0.7f)
        .ToClip("win sparkle");

    public static AudioClip LoseWahWah()
    {
        var buffer = new SynthBuffer(1.8f);
        int[] notes = [67, 66, 65];
        for (int i = 0; i < notes.Length; i++)
        {
            buffer.Add(Droop(notes[i], i * 0.32f, 0.3f, 0f));
        }
        // The last note starts at 3 × 0.32, keeping the beat of the other three, but is held
        // longer and wavers. It ends at 1.76 s of 1.8.
        return buffer.Add(Droop(64, 0.96f, 0.8f, 0.025f)).Normalize(0.6f).ToClip("lose wah wah");
    }

    /// <summary>
    /// Falls two octaves, from 520 to 130 Hz, and the thump lands at 0.9 s, just before the tone
    /// ends.
    /// </summary>
    public static AudioClip LoseSlide() => new SynthBuffer(1.2f)
        .Add(new Tone(Waveform.Triangle, 520f, 0f, 0.95f)
        {
            EndFrequency = 130f, Amplitude = 0.45f, VibratoRate = 6f, VibratoDepth = 0.02f, Envelope = Envelope.Pad(0.01f, 0.3f),
        })
        .Thump(0.9f, 110f, 60f, 0.28f, 0.35f)
        .Normalize(0.6f)
        .ToClip("lose slide");

    public static AudioClip LoseMinor() => new SynthBuffer(1.6f)
        .Mallet(69, 0f, 0.35f, 0.3f)
        .Mallet(65, 0.22f, 0.35f, 0.3f)
        .Mallet(62, 0.44f, 0.4f, 0.3f)
        .Mallet(50, 0.7f, 0.9f, 0.4f)
        .Mallet(57, 0.7f, 0.9f, 0.15f)
        .Normalize(0.6f)
        .ToClip("lose minor");

    /// <summary>
    /// Adds to the buffer it is given and returns that same one, so callers can go on chaining;
    /// note i starts at i × step.
    /// </summary>
    private static SynthBuffer Run(SynthBuffer buffer, int[] notes, float step)
    {
        for (int i = 0; i < notes.Length; i++)
        {
            buffer.Bell(notes[i], i * step, 0.4f, 0.3f);
        }
        return buffer;
    }

    /// <summary>
    /// Sliding to 97% of the pitch lowers the note by about half a semitone.
    /// </summary>
    private static Tone Droop(int midi, float start, float length, float vibrato) => new(Waveform.Triangle, Notes.Hz(midi), start, length)
    {
        EndFrequency = Notes.Hz(midi) * 0.97f, Amplitude = 0.45f, VibratoRate = 5f, VibratoDepth = vibrato, Envelope = new Envelope(0.02f, 0.2f, 0.6f, 0.08f),
    };
}
