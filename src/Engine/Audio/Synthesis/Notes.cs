namespace TinyTrials.Engine.Audio.Synthesis;

/// <summary>Equal-tempered pitches by MIDI note number (69 is A4, 440 Hz; 60 is middle C).</summary>
public static class Notes
{
    public static float Hz(int midi) => 440f * MathF.Pow(2f, (midi - 69) / 12f);
}
