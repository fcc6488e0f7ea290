namespace TinyTrials.Engine.Raylib.Audio;

/// <summary>The sound device's side of one voice; the backend keeps the voice's state.</summary>
internal interface IDeviceVoice : IDisposable
{
    /// <summary>True once the device has nothing left to play.</summary>
    bool IsDone { get; }

    void Pause();

    void Resume();

    void SetVolume(float volume);

    void SetPitch(float pitch);

    /// <summary>Once a frame: streams top up their buffers.</summary>
    void Update();
}
