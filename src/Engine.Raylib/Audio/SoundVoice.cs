/*
 * Plays on an alias, which shares the clip's samples but has its own volume, pitch and play state;
 * Start runs it, and Recycle silences it and pushes it onto the shared spares stack for a later
 * Start.
 */
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace TinyTrials.Engine.Raylib.Audio;

/// <summary>A one-shot on the device: an alias of the clip's loaded sound, so plays of one clip overlap.</summary>
internal sealed class SoundVoice(Sound clipSound, Stack<SoundVoice> spares) : IDeviceVoice
{
    private readonly Sound alias = LoadSoundAlias(clipSound);
    private bool paused;

    /// <summary>
    /// The device reports a paused sound as not playing, so without the flag a paused voice would
    /// pass for finished.
    /// </summary>
    public bool IsDone => !paused && !IsSoundPlaying(alias);

    public void Start(float volume, float pitch)
    {
        paused = false;
        SetVolume(volume);
        SetPitch(pitch);
        PlaySound(alias);
    }

    public void Pause()
    {
        paused = true;
        PauseSound(alias);
    }

    public void Resume()
    {
        paused = false;
        ResumeSound(alias);
    }

    public void SetVolume(float volume) => SetSoundVolume(alias, volume);

    public void SetPitch(float pitch) => SetSoundPitch(alias, pitch);

    public void Update()
    {
    }

    public void Recycle()
    {
        StopSound(alias);
        spares.Push(this);
    }

    public void Dispose()
    {
        StopSound(alias);
        UnloadSoundAlias(alias);
    }
}
