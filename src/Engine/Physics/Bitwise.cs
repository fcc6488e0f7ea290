using System.Runtime.InteropServices;

namespace TinyTrials.Engine.Physics;

internal static class Bitwise
{
    /// <summary>Equal to the bit, so -0 and 0 differ and a NaN equals itself: what a cached result may be reused for.</summary>
    public static bool Same<T>(T a, T b)
        where T : unmanaged =>
        MemoryMarshal.AsBytes(MemoryMarshal.CreateReadOnlySpan(ref a, 1)).SequenceEqual(MemoryMarshal.AsBytes(MemoryMarshal.CreateReadOnlySpan(ref b, 1)));
}
