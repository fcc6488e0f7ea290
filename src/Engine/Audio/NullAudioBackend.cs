namespace TinyTrials.Engine.Audio;

/// <summary>
/// Plays nothing but keeps every voice's state as a real device would: a voice plays for its
/// clip's length divided by its pitch in real time, so game code that waits on a sound works
/// headless. Also the state keeper behind the device backend. Gone voices are kept for later
/// plays, so playing a sound allocates nothing once as many have sounded together before.
/// </summary>
public sealed class NullAudioBackend : IAudioBackend
{
    private readonly List<NullVoice> voices = [];
    private readonly Stack<NullVoice> spare = new();
    private float masterVolume = 1f;
    private int lastId;

    public float MasterVolume
    {
        get => masterVolume;
        set => masterVolume = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>The voices that are still sounding or paused.</summary>
    public IReadOnlyList<NullVoice> Voices => voices;

    /// <summary>How many voices were ever started.</summary>
    public int PlayCount => lastId;

    public VoiceId Play(AudioClip clip, float volume, float pitch, bool loop)
    {
        var id = new VoiceId(++lastId);
        if (spare.TryPop(out var voice))
        {
            voice.Begin(id, clip, volume, pitch, loop);
        }
        else
        {
            voice = new NullVoice(id, clip, volume, pitch, loop);
        }
        voices.Add(voice);
        return id;
    }

    public void Stop(VoiceId voice)
    {
        int i = IndexOf(voice);
        if (i >= 0)
        {
            voices[i].End();
            Forget(i);
        }
    }

    public void Pause(VoiceId voice) => SetPaused(voice, true);

    public void Resume(VoiceId voice) => SetPaused(voice, false);

    public bool IsPlaying(VoiceId voice) => Find(voice) is { IsPaused: false };

    public float GetPosition(VoiceId voice) => Find(voice)?.Position ?? 0f;

    public void SetVolume(VoiceId voice, float volume)
    {
        if (Find(voice) is { } v)
        {
            v.Volume = volume;
        }
    }

    public void SetPitch(VoiceId voice, float pitch)
    {
        if (Find(voice) is { } v)
        {
            v.Pitch = pitch;
        }
    }

    public void Update(float realDeltaSeconds)
    {
        for (int i = voices.Count - 1; i >= 0; i--)
        {
            voices[i].Advance(realDeltaSeconds);
            if (voices[i].Ended)
            {
                Forget(i);
            }
        }
    }

    /// <summary>The voice's state, or null once it is gone.</summary>
    public NullVoice? Find(VoiceId voice)
    {
        int i = IndexOf(voice);
        return i >= 0 ? voices[i] : null;
    }

    private void Forget(int index)
    {
        spare.Push(voices[index]);
        voices.RemoveAt(index);
    }

    private void SetPaused(VoiceId voice, bool paused)
    {
        if (Find(voice) is { } v)
        {
            v.IsPaused = paused;
        }
    }

    private int IndexOf(VoiceId voice)
    {
        for (int i = 0; i < voices.Count; i++)
        {
            if (voices[i].Id == voice)
            {
                return i;
            }
        }
        return -1;
    }
}
