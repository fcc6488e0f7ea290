using TinyTrials.Engine.Audio;

namespace TinyTrials.Game.Audio;

/// <summary>A named sound with variants, one picked at random each time it plays.</summary>
public sealed class ClipsRandom
{
    public List<AudioClip> clips = [];
    public string clipName = "";
    public float Volume = 1f;

    /// <summary>Made by the manager when it wakes; not set in the scene.</summary>
    public AudioSource? audioSource;
}
