using System.Diagnostics.CodeAnalysis;

namespace TinyTrials.Engine.Audio;

/// <summary>
/// The state of one voice of the <see cref="NullAudioBackend"/>, readable by tests. The backend
/// reuses the object for a later voice once this one is gone: read it while it plays.
/// </summary>
public sealed class NullVoice
{
    internal NullVoice(VoiceId id, AudioClip clip, float volume, float pitch, bool loop)
    {
        Begin(id, clip, volume, pitch, loop);
    }

    public VoiceId Id { get; private set; }

    public AudioClip Clip { get; private set; }

    public float Volume { get; internal set; }

    public float Pitch { get; internal set; }

    public bool Loop { get; private set; }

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

    [MemberNotNull(nameof(Clip))]
    internal void Begin(VoiceId id, AudioClip clip, float volume, float pitch, bool loop)
    {
        Id = id;
        Clip = clip;
        Volume = volume;
        Pitch = pitch;
        Loop = loop;
        IsPaused = false;
        Position = 0f;
        Ended = false;
    }
}
