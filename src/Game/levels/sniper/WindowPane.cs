using System.Numerics;
using TinyTrials.Engine.Rendering;
using TinyTrials.Game.Art;

namespace TinyTrials.Game.Levels.Sniper;

/// <summary>
/// A street window that is not like its neighbour: dark glass, a warm lit room, or glass with a
/// blind half drawn, chosen from the window's place so a facade reads as lived in, the same every play.
/// </summary>
public static class WindowPane
{
    public static readonly Color Lit = new(0.98f, 0.86f, 0.52f);
    private static readonly Color[] Blinds = [new(0.93f, 0.9f, 0.82f), new(0.78f, 0.36f, 0.3f), new(0.46f, 0.62f, 0.5f)];

    /// <summary>
    /// A window centred at <paramref name="at"/> of <paramref name="size"/>, its face toward
    /// <paramref name="outward"/> (a unit axis); <paramref name="place"/> picks its look.
    /// </summary>
    public static void Add(ShapeBatch batch, Vector3 at, Vector3 size, Vector3 outward, int place)
    {
        int look = (int)(((uint)place * 2654435761u) >> 28) % 6;
        batch.Box(look == 0 ? Lit : StreetBlocks.WindowDark, at, size);
        if (look is 1 or 2)
        {
            // the blind hangs from the top of the frame, just in front of the glass
            var blind = size with { Y = size.Y * 0.45f };
            batch.Box(Blinds[place % Blinds.Length], at + (outward * 0.03f) + new Vector3(0f, size.Y * 0.275f, 0f), blind);
        }
        var sill = new Vector3(size.X + (MathF.Abs(outward.X) * 0.15f) + (MathF.Abs(outward.Z) * 0.2f), 0.1f, size.Z + (MathF.Abs(outward.Z) * 0.15f) + (MathF.Abs(outward.X) * 0.2f));
        batch.Box(StreetBlocks.Trim, at + (outward * 0.06f) - new Vector3(0f, (size.Y / 2f) + 0.05f, 0f), sill);
    }
}
