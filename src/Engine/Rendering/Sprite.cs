namespace TinyTrials.Engine.Rendering;

/// <summary>
/// A picture made in code: straight-alpha RGBA pixels, row 0 at the top. The window uploads it
/// once and keys its texture on <see cref="Id"/>; change <see cref="Version"/> after editing pixels.
/// A painted sprite makes its pixels the first time they are asked for, and again if they are
/// asked for after <see cref="ReleasePixels"/>.
/// </summary>
public sealed class Sprite
{
    private static int nextId;
    private readonly Func<byte[]>? paint;
    private byte[]? pixels;

    public Sprite(string name, int width, int height, byte[]? pixels = null)
        : this(name, width, height)
    {
        this.pixels = Checked(pixels ?? new byte[width * height * 4]);
    }

    /// <summary>A sprite whose pixels <paramref name="paint"/> makes on first use.</summary>
    public Sprite(string name, int width, int height, Func<byte[]> paint)
        : this(name, width, height)
    {
        this.paint = paint;
    }

    private Sprite(string name, int width, int height)
    {
        Name = name;
        Width = width;
        Height = height;
        Id = Interlocked.Increment(ref nextId);
    }

    public int Id { get; }

    public string Name { get; }

    public int Width { get; }

    public int Height { get; }

    public byte[] Pixels => pixels ?? Painted();

    /// <summary>Whether the pixels exist yet (a painted sprite not shown so far has none).</summary>
    public bool IsPainted => pixels is not null;

    public int Version { get; private set; }

    /// <summary>Pixels kept unstretched at each edge when drawn larger (nine-slice), left/bottom/right/top.</summary>
    public (int Left, int Bottom, int Right, int Top) Border { get; init; }

    public void MarkChanged() => Version++;

    /// <summary>
    /// Lets go of the pixels once the window holds them as a texture. Only a painted sprite that
    /// was never changed does: its painting makes the same pixels again if they are asked for.
    /// </summary>
    public void ReleasePixels()
    {
        if (paint is not null && Version == 0)
        {
            pixels = null;
        }
    }

    private byte[] Painted()
    {
        pixels = Checked(paint!());
        return pixels;
    }

    private byte[] Checked(byte[] made) => made.Length == Width * Height * 4
        ? made
        : throw new ArgumentException($"Sprite '{Name}' needs {Width * Height * 4} bytes of pixels, got {made.Length}.", nameof(pixels));
}
