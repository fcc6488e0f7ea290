namespace TinyTrials.Engine.Audio;

/// <summary>A handle to one playing sound of a backend; the default value is no voice.</summary>
public readonly record struct VoiceId(int Value)
{
    public static VoiceId None => default;
}
