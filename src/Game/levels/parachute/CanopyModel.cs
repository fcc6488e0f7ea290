using System.Numerics;
using TinyTrials.Engine.Core;
using TinyTrials.Engine.Rendering;
using TinyTrials.Game.Art;

namespace TinyTrials.Game.Levels.Parachute;

/// <summary>
/// The round canopy in bright gores, each billowing between its seams, with a line from every
/// seam down to the harness risers: one painted mesh, so the open parachute costs a single draw.
/// Built in the frame of the parachute's pivot at the harness.
/// </summary>
public static class CanopyModel
{
    private const int Gores = 12;
    private const float Radius = 1.75f;
    private const float Rise = 1.05f;
    private const float Crown = 2.15f;
    private const float Hem = 1.45f;
    private const float Billow = 0.08f;
    private const float Line = 0.022f;
    private const float RiserApart = 0.2f;

    private static readonly Color[] GoreColors = [Color.FromHex(0xE8323C), Color.FromHex(0xFFD23F), Color.FromHex(0xF7F7F2), Color.FromHex(0x2F7FE0)];
    private static readonly Color LineColor = Color.FromHex(0x3A3A44);

    /// <summary>The canopy under <paramref name="pivot"/>; returns the object that holds it, which a crash may crumple.</summary>
    public static Transform Build(ShapeKit kit, Transform pivot)
    {
        var canopy = new GameObject("Canopy");
        canopy.Transform.SetParent(pivot, false);
        var batch = new ShapeBatch();
        for (int gore = 0; gore < Gores; gore++)
        {
            var color = GoreColors[gore % GoreColors.Length];
            int g = gore;
            batch.Surface(color, 3, 7, (u, v) => Dome(g, u, v, 1f));
            // the inside, seen from below, in the gore's shade
            batch.Surface((color * 0.72f) with { A = 1f }, 3, 7, (u, v) => Dome(g, u, v, -1f));
            var seam = Dome(gore, 0f, 1f, 1f).Position;
            var riser = new Vector3(seam.X < 0f ? -RiserApart : RiserApart, 0f, 0f);
            batch.Surface(LineColor, 4, 1, (u, v) => Cord(riser, seam, u, v));
        }
        batch.BuildPainted(canopy.Transform, kit, "Canopy Cloth");
        return canopy.Transform;
    }

    // u runs across the gore, v from the crown down to the hem; the inner face sits a hair inside
    private static (Vector3 Position, Vector3 Normal) Dome(int gore, float u, float v, float side)
    {
        float phi = (gore + u) * MathF.Tau / Gores;
        float theta = v * Hem;
        float bulge = 1f + (Billow * MathF.Sin(u * MathF.PI) * MathF.Sin(theta));
        float shell = side > 0f ? 1f : 0.97f;
        var around = new Vector3(MathF.Cos(phi), 0f, MathF.Sin(phi));
        var p = (around * (Radius * MathF.Sin(theta) * bulge * shell)) + (Vector3.UnitY * (Crown + (Rise * MathF.Cos(theta) * shell)));
        var n = Vector3.Normalize((around * (MathF.Sin(theta) / Radius)) + (Vector3.UnitY * (MathF.Cos(theta) / Rise)));
        return (p, n * side);
    }

    // a thin square tube from the riser to the seam
    private static (Vector3 Position, Vector3 Normal) Cord(Vector3 from, Vector3 to, float u, float v)
    {
        var along = Vector3.Normalize(to - from);
        var across = Vector3.Normalize(Vector3.Cross(along, Vector3.UnitZ + (Vector3.UnitX * 0.3f)));
        var other = Vector3.Cross(along, across);
        float a = u * MathF.Tau;
        var n = (across * MathF.Cos(a)) + (other * MathF.Sin(a));
        return (Vector3.Lerp(from, to, v) + (n * Line), n);
    }
}
