using System.Numerics;

namespace TinyTrials.Engine.Raylib;

/// <summary>
/// Where the 9:16 game view sits in the window this frame. The rectangle is in framebuffer pixels
/// (what the GPU draws into; on a high-DPI screen twice the window's units), top-left origin, and
/// its size is the game's screen size: Screen.Width × Screen.Height. raylib's 2D drawing and mouse
/// use window units, so drawing code converts with <see cref="GameToWindow"/>.
/// </summary>
public readonly record struct GameViewport(int PixelX, int PixelY, int PixelWidth, int PixelHeight, float DpiScale)
{
    /// <summary>Width over height of the game view: portrait 9:16.</summary>
    public const float Aspect = 9f / 16f;

    /// <summary>Left edge of the game view in window units.</summary>
    public float X => PixelX / DpiScale;

    /// <summary>Top edge of the game view in window units.</summary>
    public float Y => PixelY / DpiScale;

    public float Width => PixelWidth / DpiScale;

    public float Height => PixelHeight / DpiScale;

    /// <summary>Window units per game pixel: the size on screen of one pixel of the game view.</summary>
    public float Scale => 1f / DpiScale;

    /// <summary>
    /// The largest 9:16 rectangle centred in a window of <paramref name="windowWidth"/> ×
    /// <paramref name="windowHeight"/> window units; the rest is bars.
    /// </summary>
    public static GameViewport Fit(int windowWidth, int windowHeight, float dpiScale)
    {
        float dpi = dpiScale > 0f ? dpiScale : 1f;
        int fbWidth = Math.Max(1, (int)MathF.Round(windowWidth * dpi));
        int fbHeight = Math.Max(1, (int)MathF.Round(windowHeight * dpi));
        int width = fbWidth;
        int height = (int)MathF.Round(fbWidth / Aspect);
        if (height > fbHeight)
        {
            height = fbHeight;
            width = Math.Max(1, (int)MathF.Round(fbHeight * Aspect));
        }
        return new GameViewport((fbWidth - width) / 2, (fbHeight - height) / 2, width, height, dpi);
    }

    /// <summary>A window point (window units, top-left origin) as a game pixel (bottom-left origin, y up).</summary>
    public Vector2 WindowToGame(Vector2 window) =>
        new((window.X * DpiScale) - PixelX, PixelY + PixelHeight - (window.Y * DpiScale));

    /// <summary>A game pixel (bottom-left origin, y up) as a window point (window units, top-left origin).</summary>
    public Vector2 GameToWindow(Vector2 game) =>
        new((PixelX + game.X) / DpiScale, (PixelY + PixelHeight - game.Y) / DpiScale);

    /// <summary>True when a window point falls on the game view rather than on a bar.</summary>
    public bool Contains(Vector2 window)
    {
        var game = WindowToGame(window);
        return game.X >= 0f && game.Y >= 0f && game.X < PixelWidth && game.Y < PixelHeight;
    }
}
