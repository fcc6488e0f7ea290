using TinyTrials.Engine.Audio;

namespace TinyTrials.Game.Audio;

/// <summary>A plain named sound of the sound manager.</summary>
public sealed class SoundClips
{
    public AudioClip? clip;
    public string clipName = "";
    public float Volume = 1f;

    /// <summary>Made by the manager when it wakes; not set in the scene.</summary>
    public AudioSource? audioSource;
}
