using TinyTrials.Engine.Core;
using TinyTrials.Engine.Diagnostics;

namespace TinyTrials.Engine.Audio;

/// <summary>
/// Plays clips on its object: one main sound (<see cref="Play"/>) that restarts when played
/// again, plus any number of overlapping one-shots. Disabling the source or deactivating its
/// object stops it; enabling it plays the clip again when <see cref="PlayOnAwake"/> is set.
/// </summary>
public sealed class AudioSource : Component
{
    public const float MinPitch = 0.05f;
    public const float MaxPitch = 3f;

    private readonly List<OneShot> oneShots = [];
    private AudioSystem? system;
    private VoiceId voice;
    private float volume = 1f;
    private float pitch = 1f;
    private bool mute;
    private bool paused;
    private float appliedGain = -1f;

    public AudioClip? Clip { get; set; }

    /// <summary>0 to 1.</summary>
    public float Volume
    {
        get => volume;
        set
        {
            volume = Math.Clamp(value, 0f, 1f);
            ApplyGain();
        }
    }

    /// <summary>Playback speed, which also shifts the pitch; clamped to [MinPitch, MaxPitch].</summary>
    public float Pitch
    {
        get => pitch;
        set
        {
            pitch = Math.Clamp(value, MinPitch, MaxPitch);
            ApplyPitch();
        }
    }

    /// <summary>Read when the main sound starts.</summary>
    public bool Loop { get; set; }

    /// <summary>Silences the source while it goes on playing.</summary>
    public bool Mute
    {
        get => mute;
        set
        {
            mute = value;
            ApplyGain();
        }
    }

    /// <summary>
    /// Plays the clip whenever the source becomes enabled. Off by default, so sources added at run
    /// time stay silent until asked.
    /// </summary>
    public bool PlayOnAwake { get; set; }

    public AudioMixerGroup? OutputAudioMixerGroup { get; set; }

    /// <summary>True while the main sound or a one-shot sounds; false while paused.</summary>
    public bool IsPlaying
    {
        get
        {
            if (system is null || paused)
            {
                return false;
            }
            if (system.Backend.IsPlaying(voice))
            {
                return true;
            }
            foreach (var shot in oneShots)
            {
                if (system.Backend.IsPlaying(shot.Voice))
                {
                    return true;
                }
            }
            return false;
        }
    }

    /// <summary>Seconds into the main sound's clip.</summary>
    public float Time => system?.Backend.GetPosition(voice) ?? 0f;

    private float Gain => mute ? 0f : volume * ((OutputAudioMixerGroup ?? system?.DefaultGroup)?.Volume ?? 1f);

    private IAudioBackend Backend => (system ??= AudioSystem.Of(Runtime.Current)).Backend;

    /// <summary>Starts the clip from its beginning, cutting the main sound if it still plays.</summary>
    public void Play()
    {
        if (!CanPlay())
        {
            return;
        }
        StopMain();
        paused = false;
        if (Clip is not null)
        {
            appliedGain = Gain;
            voice = Backend.Play(Clip, appliedGain, pitch, Loop);
        }
    }

    /// <summary>Plays a clip once over whatever the source plays, at the source's volume times the scale.</summary>
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        if (clip is null || !CanPlay())
        {
            return;
        }
        PruneOneShots();
        float scale = MathF.Max(0f, volumeScale);
        oneShots.Add(new OneShot(Backend.Play(clip, Gain * scale, pitch, false), scale));
    }

    public void Stop()
    {
        StopMain();
        foreach (var shot in oneShots)
        {
            system?.Backend.Stop(shot.Voice);
        }
        oneShots.Clear();
        paused = false;
    }

    public void Pause() => SetPaused(true);

    public void UnPause() => SetPaused(false);

    protected internal override void Awake()
    {
        system = AudioSystem.Of(Runtime.Current);
        system.Add(this);
    }

    protected internal override void OnEnable()
    {
        if (PlayOnAwake)
        {
            Play();
        }
    }

    protected internal override void OnDisable() => Stop();

    protected internal override void OnDestroy() => system?.Remove(this);

    /// <summary>Once a frame: forgets finished one-shots and follows the mixer group's volume.</summary>
    internal void Refresh()
    {
        PruneOneShots();
        ApplyGain();
    }

    private bool CanPlay()
    {
        if (IsActiveAndEnabled)
        {
            return true;
        }
        Log.Warning("Can not play a disabled audio source");
        return false;
    }

    private void StopMain()
    {
        system?.Backend.Stop(voice);
        voice = VoiceId.None;
    }

    private void SetPaused(bool value)
    {
        if (system is null)
        {
            return;
        }
        paused = value;
        SetPaused(system.Backend, voice, value);
        foreach (var shot in oneShots)
        {
            SetPaused(system.Backend, shot.Voice, value);
        }
    }

    private static void SetPaused(IAudioBackend backend, VoiceId id, bool value)
    {
        if (value)
        {
            backend.Pause(id);
        }
        else
        {
            backend.Resume(id);
        }
    }

    private void ApplyGain()
    {
        float gain = Gain;
        if (system is null || gain == appliedGain)
        {
            return;
        }
        appliedGain = gain;
        system.Backend.SetVolume(voice, gain);
        foreach (var shot in oneShots)
        {
            system.Backend.SetVolume(shot.Voice, gain * shot.Scale);
        }
    }

    private void ApplyPitch()
    {
        if (system is null)
        {
            return;
        }
        system.Backend.SetPitch(voice, pitch);
        foreach (var shot in oneShots)
        {
            system.Backend.SetPitch(shot.Voice, pitch);
        }
    }

    // a paused one-shot is not playing but must not be forgotten
    private void PruneOneShots()
    {
        if (paused || system is null)
        {
            return;
        }
        for (int i = oneShots.Count - 1; i >= 0; i--)
        {
            if (!system.Backend.IsPlaying(oneShots[i].Voice))
            {
                oneShots.RemoveAt(i);
            }
        }
    }

    private readonly record struct OneShot(VoiceId Voice, float Scale);
}
