using TinyTrials.Engine.Audio;
using TinyTrials.Engine.Core;
using TinyTrials.Game.Audio;

namespace TinyTrials.Game.Art;

/// <summary>The main scene's sound manager as authored: its named sounds, sources and music routes.</summary>
public static class SoundManagerContent
{
    public const float MusicVolume = 0.45f;

    public static List<SoundClips> CreateSoundClips() =>
    [
        new() { clip = GameSounds.Button, clipName = "button", Volume = 0.8f },
        new() { clip = GameSounds.Spin, clipName = "spin", Volume = 0.9f },
        new() { clip = GameSounds.Chest, clipName = "chest" },
    ];

    public static List<ClipsRandom> CreateClipsRandom() =>
    [
        new() { clips = [.. GameSounds.Win], clipName = "win" },
        new() { clips = [.. GameSounds.Lose], clipName = "lose", Volume = 0.9f },
    ];

    /// <summary>
    /// Adds the manager to <paramref name="host"/> with an effects source and a looping music source
    /// on child objects; call it inside the scene's build so the manager wakes with its lists set.
    /// </summary>
    public static AudioManagerMain AddTo(GameObject host)
    {
        var normal = new AudioMixerGroup("Music");
        var music = new GameObject("Music");
        music.Transform.SetParent(host.Transform, false);
        var effects = new GameObject("Effects");
        effects.Transform.SetParent(host.Transform, false);
        return host.AddComponent(new AudioManagerMain
        {
            soundClips = CreateSoundClips(),
            clipsRandom = CreateClipsRandom(),
            effectsSource = effects.AddComponent<AudioSource>(),
            musicSource = music.AddComponent(new AudioSource
            {
                Clip = GameSounds.Music, Loop = true, PlayOnAwake = true, Volume = MusicVolume, OutputAudioMixerGroup = normal,
            }),
            normalMixer = normal,
            lowMixer = new AudioMixerGroup("Music Low") { Volume = 0.4f },
            effectsMixer = new AudioMixerGroup("Effects"),
        });
    }
}
