/*
 * Builds a small runtime for the sound tests: a silent backend, a music source that starts by
 * itself, and a manager with two named sounds and one random entry. Tests may pass their own lists
 * or seed, and otherwise get the defaults. Frames moves time on and Sounding counts voices by
 * clip, so a test calls the manager, runs frames if needed and then counts. The clips are shared
 * static objects and are matched by reference.
 */
using TinyTrials.Engine.Audio;
using TinyTrials.Engine.Core;
using TinyTrials.Engine.Scenes;
using TinyTrials.Game.Audio;

namespace TinyTrials.Game.Tests.Audio;

/// <summary>A runtime with the silent backend and a sound manager built the way a scene builds it.</summary>
internal sealed class AudioTestRig
{
    public const float Dt = 1f / 60f;

    public static readonly AudioClip ButtonClip = Clip("button clip", 0.4f);
    public static readonly AudioClip OtherButtonClip = Clip("other button clip", 0.4f);
    public static readonly AudioClip SpinClip = Clip("spin clip", 0.6f);
    public static readonly AudioClip MusicClip = Clip("music clip", 2f);
    public static readonly AudioClip[] WinClips = [Clip("win 1", 1f), Clip("win 2", 1f), Clip("win 3", 1f)];

    public AudioTestRig(List<SoundClips>? sounds = null, List<ClipsRandom>? randoms = null, int seed = 1)
    {
        // The static instance outlives a test. Left set, it would make this rig's manager the
        // second one, which removes its own object.
        AudioManagerMain.instance = null;
        Runtime = new Runtime([new EmptyScene()], seed);
        // Set before any source is created, so that the music goes to this backend from its first
        // play.
        Runtime.Services.Set<IAudioBackend>(Backend);
        using (Runtime.BeginBuild())
        {
            var host = new GameObject("Audio");
            Music = host.AddComponent(new AudioSource { Clip = MusicClip, Loop = true, PlayOnAwake = true });
            Manager = host.AddComponent(new AudioManagerMain
            {
                soundClips = sounds ?? DefaultSounds(),
                clipsRandom = randoms ?? [new ClipsRandom { clips = [.. WinClips], clipName = "win", Volume = 0.7f }],
                effectsSource = new GameObject("Effects").AddComponent<AudioSource>(),
                musicSource = Music,
                normalMixer = new AudioMixerGroup("normal"),
                lowMixer = new AudioMixerGroup("low") { Volume = 0.25f },
            });
        }
    }

    public Runtime Runtime { get; }

    /// <summary>
    /// This initializer runs before the constructor body, which already hands the backend to the
    /// runtime.
    /// </summary>
    public NullAudioBackend Backend { get; } = new();

    public AudioManagerMain Manager { get; }

    public AudioSource Music { get; }

    public static List<SoundClips> DefaultSounds() =>
    [
        new() { clip = ButtonClip, clipName = "button", Volume = 0.8f },
        new() { clip = SpinClip, clipName = "spin" },
    ];

    /// <summary>
    /// Each frame is a sixtieth of a second, so 60 frames are about one second of sound.
    /// </summary>
    public void Frames(int count)
    {
        for (int i = 0; i < count; i++)
        {
            Runtime.Frame(Dt);
        }
    }

    /// <summary>The voices now sounding that play <paramref name="clip"/>.</summary>
    public int Sounding(AudioClip clip) => Backend.Voices.Count(v => v.Clip == clip && !v.IsPaused);

    /// <summary>
    /// Silent samples at 1000 per second, so 0.4 seconds takes 400 samples. Length matters here
    /// because it decides when a voice ends.
    /// </summary>
    private static AudioClip Clip(string name, float seconds) => new(name, new float[(int)(seconds * 1000)], 1000);

    /// <summary>
    /// The runtime is given a scene that adds nothing, so only the objects made by the rig exist.
    /// </summary>
    private sealed class EmptyScene : SceneBuilder
    {
        public override string Name => "Empty";

        public override void Build(Scene scene)
        {
        }
    }
}
