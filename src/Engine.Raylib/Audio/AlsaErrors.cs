using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace TinyTrials.Engine.Raylib.Audio;

/// <summary>
/// Keeps the sound library of Linux quiet: looking for a device that is not there, it prints
/// dozens of lines of its configuration's errors, where the game says one line of its own.
/// </summary>
internal static unsafe partial class AlsaErrors
{
    public static void Silence()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }
        try
        {
            SetHandler(&Ignore);
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
            // no ALSA here: the device layer uses another system, or none
        }
    }

    [LibraryImport("libasound.so.2", EntryPoint = "snd_lib_error_set_handler")]
    private static partial int SetHandler(delegate* unmanaged[Cdecl]<byte*, int, byte*, int, byte*, void> handler);

    // the library calls it with a printf format and its arguments; the fixed ones are all we take
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Ignore(byte* file, int line, byte* function, int error, byte* format)
    {
    }
}
