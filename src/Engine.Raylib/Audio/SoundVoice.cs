using Raylib_cs;
using static Raylib_cs.Raylib;

namespace TinyTrials.Engine.Raylib.Audio;

/// <summary>A one-shot on the device: an alias of the clip's loaded sound, so plays of one clip overlap.</summary>
internal sealed class SoundVoice : IDeviceVoice
{
    private readonly Sound alias;
    private bool paused;

    public SoundVoice(Sound clipSound, float volume, float pitch)
    {
        alias = LoadSoundAlias(clipSound);
        SetVolume(volume);
        SetPitch(pitch);
        PlaySound(alias);
    }

    public bool IsDone => !paused && !IsSoundPlaying(alias);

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

    public void Dispose()
    {
        StopSound(alias);
        UnloadSoundAlias(alias);
    }
}
