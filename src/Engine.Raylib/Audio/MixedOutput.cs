using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using TinyTrials.Engine.Audio;
using static Raylib_cs.Raylib;

namespace TinyTrials.Engine.Raylib.Audio;

/// <summary>
/// Runs the <see cref="MixLimiter"/> over everything the device mixed, just before it is played.
/// The device has one mixed output, so there is one limiter for the process.
/// </summary>
internal static unsafe class MixedOutput
{
    // the device mixes in 32-bit floats, two channels a frame
    private const int Channels = 2;

    private static bool attached;

    public static MixLimiter Limiter { get; } = new();

    public static void Attach()
    {
        if (!attached)
        {
            AttachAudioMixedProcessor(&Process);
            attached = true;
        }
    }

    public static void Detach()
    {
        if (attached)
        {
            DetachAudioMixedProcessor(&Process);
            attached = false;
        }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Process(void* buffer, uint frames) =>
        Limiter.Process(new Span<float>(buffer, (int)frames * Channels), Channels);
}
