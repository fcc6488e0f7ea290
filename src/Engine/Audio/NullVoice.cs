namespace TinyTrials.Engine.Audio;

/// <summary>The state of one voice of the <see cref="NullAudioBackend"/>, readable by tests.</summary>
public sealed class NullVoice
{
    internal NullVoice(VoiceId id, AudioClip clip, float volume, float pitch, bool loop)
    {
        Id = id;
        Clip = clip;
        Volume = volume;
        Pitch = pitch;
        Loop = loop;
    }

    public VoiceId Id { get; }

    public AudioClip Clip { get; }

    public float Volume { get; internal set; }

    public float Pitch { get; internal set; }

    public bool Loop { get; }

    public bool IsPaused { get; internal set; }

    /// <summary>Seconds into the clip.</summary>
    public float Position { get; private set; }

    public bool Ended { get; private set; }

    internal void Advance(float seconds)
    {
        if (IsPaused || Ended)
        {
            return;
        }
        Position += seconds * Pitch;
        float length = Clip.Length;
        if (Position < length)
        {
            return;
        }
        if (Loop && length > 0f)
        {
            Position %= length;
        }
        else
        {
            Ended = true;
        }
    }

    internal void End() => Ended = true;
}
