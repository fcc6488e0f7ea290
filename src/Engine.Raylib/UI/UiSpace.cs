using System.Numerics;

namespace TinyTrials.Engine.Raylib.UI;

/// <summary>
/// This frame's map from game pixels (origin bottom left, y up) to raylib's window units (origin
/// top left, y down) inside the letterboxed view, and the framebuffer pixel grid for snapping.
/// </summary>
internal readonly struct UiSpace(GameViewport viewport)
{
    private readonly Matrix4x4 gameToWindow =
        Matrix4x4.CreateScale(1f / viewport.DpiScale, -1f / viewport.DpiScale, 1f)
        * Matrix4x4.CreateTranslation(viewport.PixelX / viewport.DpiScale, (viewport.PixelY + viewport.PixelHeight) / viewport.DpiScale, 0f);

    public float DpiScale { get; } = viewport.DpiScale;

    /// <summary>From an element's local units straight to window units.</summary>
    public Matrix4x4 ToWindow(Matrix4x4 localToGame) => localToGame * gameToWindow;

    /// <summary>Framebuffer pixels per local unit along x, from a local-to-game matrix.</summary>
    public static float PixelsPerUnit(Matrix4x4 localToGame) => new Vector2(localToGame.M11, localToGame.M12).Length();

    /// <summary>True when the matrix only scales and moves, so quads can be snapped to whole pixels.</summary>
    public static bool IsUpright(Matrix4x4 m) => MathF.Abs(m.M12) < 1e-4f && MathF.Abs(m.M21) < 1e-4f && m.M11 > 0f && m.M22 > 0f;

    /// <summary>The shift that puts a window point on the nearest framebuffer pixel corner.</summary>
    public Vector2 SnapOffset(Vector2 window) => (Vector2.Round(window * DpiScale) / DpiScale) - window;
}
