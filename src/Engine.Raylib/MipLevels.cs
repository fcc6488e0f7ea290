using System.Runtime.InteropServices;

namespace TinyTrials.Engine.Raylib;

/// <summary>
/// A picture's mip levels one after the other, in native memory that <see cref="Free"/> gives
/// back as soon as the upload has copied them: a picture first shown in play allocates nothing
/// managed, and no pool keeps the chains of the largest atlases alive for the rest of the run.
/// </summary>
internal readonly unsafe record struct MipLevels(nint Data, int Length, int Count)
{
    public ReadOnlySpan<byte> Bytes => new((void*)Data, Length);

    public static MipLevels Allocate(int length, int count) => new((nint)NativeMemory.Alloc((nuint)length), length, count);

    public Span<byte> Writable() => new((void*)Data, Length);

    public void Free() => NativeMemory.Free((void*)Data);
}
