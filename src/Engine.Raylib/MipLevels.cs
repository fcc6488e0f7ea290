using System.Buffers;

namespace TinyTrials.Engine.Raylib;

/// <summary>
/// A picture's mip levels one after the other, in an array rented from the shared pool (a picture
/// first shown in play then allocates nothing); <see cref="Return"/> gives the array back.
/// </summary>
internal readonly record struct MipLevels(byte[] Rented, int Length, int Count)
{
    public ReadOnlySpan<byte> Bytes => Rented.AsSpan(0, Length);

    public void Return() => ArrayPool<byte>.Shared.Return(Rented);
}
