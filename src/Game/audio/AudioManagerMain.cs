/*
 * Plays the game's effects by name and switches the music, through one shared instance that
 * outlives scene loads. Awake must run first: it claims the instance and gives each listed sound
 * its audio source, which the calls by name then look up. Unnamed clips go through effectsSource
 * instead, and music through musicSource; both are supplied from outside and may be missing, in
 * which case their calls do nothing.
 */
using TinyTrials.Engine.Audio;
using TinyTrials.Engine.Core;
using TinyTrials.Engine.Diagnostics;
using TinyTrials.Engine.Mathematics;

namespace TinyTrials.Game.Audio;

/// <summary>
/// The main scene's sound player: named sounds, each on a source of its own so different names
/// sound together while one name restarts rather than overlapping itself; randomised variants;
/// the music switch and the game-wide listener volume.
/// </summary>
public sealed class AudioManagerMain : Component
{
    /// <summary>
    /// Null until a manager has woken, so callers must allow for that.
    /// </summary>
    public static AudioManagerMain? instance { get => InstanceSlots.Read<AudioManagerMain>(); set => InstanceSlots.Write(value); }

    public bool musicMuted;
    public List<SoundClips> soundClips = [];
    public List<ClipsRandom> clipsRandom = [];
    public AudioSource? effectsSource;
    public AudioSource? musicSource;
    public float lowPitchRange = 0.95f;
    public float highPitchRange = 1.05f;
    public AudioMixerGroup? normalMixer;
    public AudioMixerGroup? lowMixer;

    /// <summary>The route of every sound but the music, the levels' included: one volume for all effects.</summary>
    public AudioMixerGroup? effectsMixer;

    /// <summary>
    /// An unknown name is only logged. An entry without a source, as before Awake, stays silent.
    /// </summary>
    public void Play(string name)
    {
        if (FindSound(name) is { } entry)
        {
            entry.audioSource?.Play();
        }
    }

    public void PlayRandomized(string name)
    {
        var entry = FindRandom(name);
        if (entry is null)
        {
            return;
        }
        if (entry.clips.Count == 0)
        {
            Log.Warning("Sound " + name + " has no clips");
            return;
        }
        if (entry.audioSource is { } source)
        {
            // The clip is swapped just before playing, as all variants share one source. The pick
            // keeps no memory, so a variant can come up twice running; three clips give an index
            // of 0, 1 or 2.
            source.Clip = entry.clips[Rng.Range(0, entry.clips.Count)];
            source.Play();
        }
    }

    /// <summary>
    /// Searches soundClips alone, not the randomised sounds.
    /// </summary>
    public void StopSound(string name) => FindSound(name)?.audioSource?.Stop();

    public void PlayMainMusic() => SetMusicEnabled(true);

    public void StopMainMusic() => SetMusicEnabled(false);

    public void MusicButtonPressed()
    {
        Play("button");
        // The flag flips before it is read, so the branch acts on the new state: from false it
        // becomes true and the music stops. The click has a source of its own, which the music
        // switch leaves alone.
        musicMuted = !musicMuted;
        if (musicMuted)
        {
            StopMainMusic();
        }
        else
        {
            PlayMainMusic();
        }
    }

    public void SetLowMixer() => SetMusicRoute(lowMixer);

    public void SetnormalMixer() => SetMusicRoute(normalMixer);

    public void DisableAudioLisner() => AudioListener.Volume = 0f;

    /// <summary>
    /// Sets full volume rather than restoring an earlier value; musicMuted is separate and
    /// unaffected.
    /// </summary>
    public void EnableAudioLisner() => AudioListener.Volume = 1f;

    public void PlaySingle(AudioClip audioClip) => effectsSource?.PlayOneShot(audioClip);

    public bool EffectSourceIsPlaying() => effectsSource is { IsPlaying: true };

    public void RandomizeSFX(IReadOnlyList<AudioClip> clips)
    {
        if (clips.Count == 0 || effectsSource is null)
        {
            return;
        }
        int index = Rng.Range(0, clips.Count);
        // With the default range the pitch varies by up to 5% either way. It stays on the source
        // after the call.
        effectsSource.Pitch = Rng.Range(lowPitchRange, highPitchRange);
        effectsSource.Clip = clips[index];
        effectsSource.Play();
    }

    protected override void Awake()
    {
        // A second living manager removes its whole object and stops before making any sources.
        // The IsAlive test lets a new manager take over from a destroyed one still held in the
        // slot.
        if (instance is { IsAlive: true } && instance != this)
        {
            GameObject.Destroy(GameObject);
            return;
        }
        instance = this;
        GameObject.DontDestroyOnLoad(GameObject);
        if (effectsMixer is not null)
        {
            // Done before the sources below are added, so the default route is already in place
            // when they are made.
            AudioSystem.Of(Runtime.Current).DefaultGroup = effectsMixer;
        }
        foreach (var entry in soundClips)
        {
            entry.audioSource = AddSource(entry.Volume);
            entry.audioSource.Clip = entry.clip;
        }
        foreach (var entry in clipsRandom)
        {
            // No clip is set here; PlayRandomized chooses one for each play.
            entry.audioSource = AddSource(entry.Volume);
        }
    }

    private AudioSource AddSource(float volume)
    {
        var source = GameObject.AddComponent<AudioSource>();
        source.Volume = volume;
        return source;
    }

    /// <summary>
    /// The match is exact, case included, and the first entry wins if a name is listed twice. A
    /// miss is logged here, so callers need only handle null.
    /// </summary>
    private SoundClips? FindSound(string name)
    {
        foreach (var entry in soundClips)
        {
            if (string.Equals(entry.clipName, name, StringComparison.Ordinal))
            {
                return entry;
            }
        }
        NotFound(name);
        return null;
    }

    private ClipsRandom? FindRandom(string name)
    {
        foreach (var entry in clipsRandom)
        {
            if (string.Equals(entry.clipName, name, StringComparison.Ordinal))
            {
                return entry;
            }
        }
        NotFound(name);
        return null;
    }

    private static void NotFound(string name) => Log.Info("Sound " + name + " not Found");

    private void SetMusicEnabled(bool on)
    {
        if (musicSource is not null)
        {
            // Switches the source component itself and leaves musicMuted as it is; only the button
            // handler keeps that flag in step.
            musicSource.Enabled = on;
        }
    }

    private void SetMusicRoute(AudioMixerGroup? group)
    {
        if (musicSource is not null)
        {
            // A mixer field left unset passes null, which replaces the current route.
            musicSource.OutputAudioMixerGroup = group;
        }
    }
}
