namespace TinyTrials.Engine.Raylib.Audio;

/// <summary>
/// The sound device's side of one voice; the backend keeps the voice's state. A voice done with
/// goes back to its pool for a later play; Dispose frees it on the device for good.
/// </summary>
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

    /// <summary>Stops it on the device and hands it back to its pool.</summary>
    void Recycle();
}
