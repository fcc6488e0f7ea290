using Raylib_cs;
using static Raylib_cs.Raylib;

namespace TinyTrials.Engine.Raylib.Audio;

/// <summary>
/// A looping voice fed to the device buffer by buffer. The read position wraps from the clip's
/// last sample straight to its first, so the loop is sample-exact: no gap, no click. A stream
/// stopped with is kept for the next loop at its sample rate.
/// </summary>
internal sealed class StreamVoice : IDeviceVoice
{
    /// <summary>Sample frames per device buffer: about 0.19 s at 44.1 kHz, enough to ride out a slow frame.</summary>
    public const int BufferFrames = 8192;

    private readonly short[] chunk = new short[BufferFrames];
    private readonly AudioStream stream;
    private readonly List<StreamVoice> spares;
    private short[] pcm = [];
    private int cursor;

    public StreamVoice(int sampleRate, List<StreamVoice> spares)
    {
        SampleRate = sampleRate;
        this.spares = spares;
        // the device's buffers must be exactly the size of the chunks written into them
        SetAudioStreamBufferSizeDefault(BufferFrames);
        stream = LoadAudioStream((uint)sampleRate, 16, 1);
    }

    public int SampleRate { get; }

    public bool IsDone => false;

    /// <summary>Plays <paramref name="samples"/> from their start.</summary>
    public void Start(short[] samples, float volume, float pitch)
    {
        pcm = samples;
        cursor = 0;
        SetVolume(volume);
        SetPitch(pitch);
        Update();
        PlayAudioStream(stream);
    }

    public void Pause() => PauseAudioStream(stream);

    public void Resume() => ResumeAudioStream(stream);

    public void SetVolume(float volume) => SetAudioStreamVolume(stream, volume);

    public void SetPitch(float pitch) => SetAudioStreamPitch(stream, pitch);

    public unsafe void Update()
    {
        // the device double-buffers: at most two buffers can be waiting for data
        for (int i = 0; i < 2 && IsAudioStreamProcessed(stream); i++)
        {
            Fill();
            fixed (short* data = chunk)
            {
                UpdateAudioStream(stream, data, BufferFrames);
            }
        }
    }

    public void Recycle()
    {
        // the device resets a stream's buffers only when it stops one that is sounding
        SetVolume(0f);
        Resume();
        StopAudioStream(stream);
        pcm = [];
        spares.Add(this);
    }

    public void Dispose()
    {
        StopAudioStream(stream);
        UnloadAudioStream(stream);
    }

    private void Fill()
    {
        if (pcm.Length == 0)
        {
            Array.Clear(chunk);
            return;
        }
        for (int i = 0; i < chunk.Length; i++)
        {
            chunk[i] = pcm[cursor];
            cursor = cursor + 1 == pcm.Length ? 0 : cursor + 1;
        }
    }
}
