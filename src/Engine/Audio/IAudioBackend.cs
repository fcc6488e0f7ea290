namespace TinyTrials.Engine.Audio;

/// <summary>
/// What the audio sources play through: a voice is one sound started from a clip. A voice that
/// ended or was stopped is gone; calls with its handle are ignored.
/// </summary>
public interface IAudioBackend
{
    /// <summary>The listener volume applied on top of every voice, 0 to 1.</summary>
    float MasterVolume { get; set; }

    /// <summary>Starts a voice at the clip's beginning. A looping voice plays until stopped.</summary>
    VoiceId Play(AudioClip clip, float volume, float pitch, bool loop);

    void Stop(VoiceId voice);

    void Pause(VoiceId voice);

    void Resume(VoiceId voice);

    /// <summary>True while the voice sounds: not ended, not stopped, not paused.</summary>
    bool IsPlaying(VoiceId voice);

    /// <summary>Seconds into the clip, or 0 for a voice that is gone.</summary>
    float GetPosition(VoiceId voice);

    void SetVolume(VoiceId voice, float volume);

    void SetPitch(VoiceId voice, float pitch);

    /// <summary>Called once a frame with the real (unscaled) seconds that passed.</summary>
    void Update(float realDeltaSeconds);
}
