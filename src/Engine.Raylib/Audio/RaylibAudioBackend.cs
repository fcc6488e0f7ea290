using Raylib_cs;
using TinyTrials.Engine.Audio;
using TinyTrials.Engine.Diagnostics;
using static Raylib_cs.Raylib;

namespace TinyTrials.Engine.Raylib.Audio;

/// <summary>
/// Plays the game's sounds on the sound device. The voices' state is kept as the silent backend
/// keeps it, so the game sees the same thing with or without a device; without one (no sound
/// card, CI) nothing reaches the device and the game goes on silently.
/// Register it before the first scene loads: <c>runtime.Services.Set&lt;IAudioBackend&gt;(backend)</c>.
/// Device voices that finished are kept for later plays, so a play allocates nothing once warmed.
/// The mixed output goes through a limiter, and the listener volume glides there, so loud moments
/// never clip and a mute never clicks; a stopped voice fades out for the same reason.
/// </summary>
public sealed class RaylibAudioBackend : IAudioBackend, IDisposable
{
    private readonly NullAudioBackend state = new();
    private readonly Dictionary<AudioClip, ClipSound> sounds = [];
    private readonly Dictionary<AudioClip, short[]> pcm = [];
    private readonly Dictionary<VoiceId, IDeviceVoice> voices = [];
    private readonly List<StreamVoice> spareStreams = [];
    private readonly List<VoiceId> finished = [];
    private readonly List<FadingVoice> fading = new(16);
    private Task? opening;
    private bool ownsDevice;
    private bool disposed;

    /// <summary>
    /// Opens the sound device unless it is already open; never fails. Until then voices keep
    /// their state only: the window asks for it once its first picture is up, so the game is seen
    /// before it is heard. The device layer starts on a worker (reading its configuration and
    /// probing devices takes milliseconds the next frames need); the frame after it is up takes
    /// it over and starts the music already going.
    /// </summary>
    public void OpenDevice()
    {
        if (IsDeviceReady || disposed || opening is not null)
        {
            return;
        }
        if (IsAudioDeviceReady())
        {
            TakeOver();
            return;
        }
        ownsDevice = true;
        opening = Task.Run(StartDeviceLayer);
    }

    public bool IsDeviceReady { get; private set; }

    public float MasterVolume
    {
        get => state.MasterVolume;
        set
        {
            state.MasterVolume = value;
            MixedOutput.Limiter.Volume = state.MasterVolume;
        }
    }

    public VoiceId Play(AudioClip clip, float volume, float pitch, bool loop)
    {
        var id = state.Play(clip, volume, pitch, loop);
        if (IsDeviceReady && !disposed && StartOnDevice(clip, volume, pitch, loop) is { } voice)
        {
            voices[id] = voice;
        }
        return id;
    }

    public void Stop(VoiceId voice)
    {
        float volume = state.Find(voice)?.Volume ?? 0f;
        state.Stop(voice);
        if (voices.Remove(voice, out var device))
        {
            fading.Add(new FadingVoice(device, volume));
        }
    }

    public void Pause(VoiceId voice)
    {
        state.Pause(voice);
        Device(voice)?.Pause();
    }

    public void Resume(VoiceId voice)
    {
        state.Resume(voice);
        Device(voice)?.Resume();
    }

    public bool IsPlaying(VoiceId voice) => state.IsPlaying(voice);

    public float GetPosition(VoiceId voice) => state.GetPosition(voice);

    public void SetVolume(VoiceId voice, float volume)
    {
        state.SetVolume(voice, volume);
        Device(voice)?.SetVolume(volume);
    }

    public void SetPitch(VoiceId voice, float pitch)
    {
        state.SetPitch(voice, pitch);
        Device(voice)?.SetPitch(pitch);
    }

    public void Update(float realDeltaSeconds)
    {
        if (opening is { IsCompleted: true })
        {
            opening = null;
            TakeOver();
        }
        state.Update(realDeltaSeconds);
        foreach (var (id, voice) in voices)
        {
            voice.Update();
            // a one-shot whose time is up may still have a few samples in the device: let it finish
            if (state.Find(id) is null && voice.IsDone)
            {
                finished.Add(id);
            }
        }
        foreach (var id in finished)
        {
            Release(id);
        }
        finished.Clear();
        Fade(realDeltaSeconds);
    }

    public void Dispose()
    {
        if (disposed)
        {
            return;
        }
        disposed = true;
        opening?.Wait();
        IsDeviceReady = IsAudioDeviceReady();
        foreach (var voice in voices.Values)
        {
            voice.Dispose();
        }
        voices.Clear();
        foreach (var fade in fading)
        {
            fade.Voice.Dispose();
        }
        fading.Clear();
        foreach (var stream in spareStreams)
        {
            stream.Dispose();
        }
        spareStreams.Clear();
        foreach (var sound in sounds.Values)
        {
            sound.Dispose();
        }
        sounds.Clear();
        if (ownsDevice && IsDeviceReady)
        {
            MixedOutput.Detach();
            CloseAudioDevice();
        }
    }

    private static void StartDeviceLayer()
    {
        // a missing device is said once, by the game, not in the device layer's words too; the level is
        // the process's, so for these milliseconds the window's own warnings are held back as well
        SetTraceLogLevel(TraceLogLevel.Error);
        AlsaErrors.Silence();
        InitAudioDevice();
        SetTraceLogLevel(TraceLogLevel.Warning);
    }

    private void TakeOver()
    {
        IsDeviceReady = IsAudioDeviceReady();
        if (!IsDeviceReady)
        {
            Log.Info("No sound device: the game plays without sound");
            return;
        }
        MixedOutput.Attach();
        MixedOutput.Limiter.Volume = state.MasterVolume;
        foreach (var voice in state.Voices)
        {
            if (voice.Loop && StartOnDevice(voice.Clip, voice.Volume, voice.Pitch, loop: true) is { } device)
            {
                voices[voice.Id] = device;
                if (voice.IsPaused)
                {
                    device.Pause();
                }
            }
        }
    }

    private IDeviceVoice? StartOnDevice(AudioClip clip, float volume, float pitch, bool loop)
    {
        if (loop)
        {
            var stream = SpareStream(clip.SampleRate) ?? new StreamVoice(clip.SampleRate, spareStreams);
            stream.Start(Pcm(clip), volume, pitch);
            return stream;
        }
        var sound = LoadedSound(clip);
        return sound.IsValid ? sound.Play(volume, pitch) : null;
    }

    private StreamVoice? SpareStream(int sampleRate)
    {
        for (int i = 0; i < spareStreams.Count; i++)
        {
            if (spareStreams[i].SampleRate == sampleRate)
            {
                var stream = spareStreams[i];
                spareStreams.RemoveAt(i);
                return stream;
            }
        }
        return null;
    }

    private ClipSound LoadedSound(AudioClip clip)
    {
        if (!sounds.TryGetValue(clip, out var sound))
        {
            var wave = LoadWaveFromMemory(".wav", WavFile.Encode(clip));
            sound = new ClipSound(LoadSoundFromWave(wave));
            UnloadWave(wave);
            sounds[clip] = sound;
        }
        return sound;
    }

    private short[] Pcm(AudioClip clip)
    {
        if (!pcm.TryGetValue(clip, out var data))
        {
            data = clip.ToPcm16();
            pcm[clip] = data;
        }
        return data;
    }

    private void Fade(float seconds)
    {
        for (int i = fading.Count - 1; i >= 0; i--)
        {
            var fade = fading[i].Advance(seconds);
            fade.Voice.Update();
            if (fade.IsOver)
            {
                fade.Voice.Recycle();
                fading.RemoveAt(i);
            }
            else
            {
                fade.Voice.SetVolume(fade.Volume);
                fading[i] = fade;
            }
        }
    }

    private IDeviceVoice? Device(VoiceId voice) => voices.GetValueOrDefault(voice);

    private void Release(VoiceId voice)
    {
        if (voices.Remove(voice, out var device))
        {
            device.Recycle();
        }
    }
}
