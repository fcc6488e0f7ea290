using System.Numerics;

namespace TinyTrials.Engine.Input;

/// <summary>
/// Script points run from 0 to 1 across the game view with the origin at the top left; touches are
/// pixels from the bottom left. Worked in double so a point written by the recorder comes back as
/// the very same float pixel.
/// </summary>
public static class ScriptCoordinates
{
    public static Vector2 ToPixels(double x, double y, int width, int height) =>
        new((float)(x * width), (float)(height - (y * height)));

    /// <summary>The script point of a pixel; 0 on an axis whose size is not set yet.</summary>
    public static (double X, double Y) FromPixels(Vector2 pixels, int width, int height) => (
        width > 0 ? pixels.X / (double)width : 0d,
        height > 0 ? (height - (double)pixels.Y) / height : 0d);
}
