using TinyTrials.Game.Audio;

namespace TinyTrials.Game.UI;

/// <summary>The screens' sounds, played when the sound manager is in the scene.</summary>
internal static class HudSounds
{
    public static void Play(string name)
    {
        if (AudioManagerMain.instance is { IsAlive: true } audio)
        {
            audio.Play(name);
        }
    }

    public static void PlayRandomized(string name)
    {
        if (AudioManagerMain.instance is { IsAlive: true } audio)
        {
            audio.PlayRandomized(name);
        }
    }
}
