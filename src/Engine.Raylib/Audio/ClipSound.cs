using Raylib_cs;
using static Raylib_cs.Raylib;

namespace TinyTrials.Engine.Raylib.Audio;

/// <summary>A clip loaded on the device, with the aliases of it that finished playing kept for the next one-shots.</summary>
internal sealed class ClipSound(Sound sound) : IDisposable
{
    private readonly Stack<SoundVoice> spares = new();

    public bool IsValid => IsSoundValid(sound);

    public SoundVoice Play(float volume, float pitch)
    {
        var voice = spares.Count > 0 ? spares.Pop() : new SoundVoice(sound, spares);
        voice.Start(volume, pitch);
        return voice;
    }

    /// <summary>Frees the kept aliases and the sound; the voices still playing must be gone first.</summary>
    public void Dispose()
    {
        while (spares.Count > 0)
        {
            spares.Pop().Dispose();
        }
        UnloadSound(sound);
    }
}
