namespace TinyTrials.Engine.Rendering;

/// <summary>
/// A picture made in code: straight-alpha RGBA pixels, row 0 at the top. The window uploads it
/// once and keys its texture on <see cref="Id"/>; change <see cref="Version"/> after editing pixels.
/// </summary>
public sealed class Sprite
{
    private static int nextId;

    public Sprite(string name, int width, int height, byte[]? pixels = null)
    {
        Name = name;
        Width = width;
        Height = height;
        Pixels = pixels ?? new byte[width * height * 4];
        if (Pixels.Length != width * height * 4)
        {
            throw new ArgumentException($"Sprite '{name}' needs {width * height * 4} bytes of pixels, got {Pixels.Length}.", nameof(pixels));
        }
        Id = Interlocked.Increment(ref nextId);
    }

    public int Id { get; }

    public string Name { get; }

    public int Width { get; }

    public int Height { get; }

    public byte[] Pixels { get; }

    public int Version { get; private set; }

    /// <summary>Pixels kept unstretched at each edge when drawn larger (nine-slice), left/bottom/right/top.</summary>
    public (int Left, int Bottom, int Right, int Top) Border { get; init; }

    public void MarkChanged() => Version++;
}
