using System.Numerics;
using TinyTrials.Engine.Mathematics;
using TinyTrials.Engine.Rendering;

namespace TinyTrials.Game.Levels.BombDefuse;

/// <summary>
/// The bent shapes of the wire snips, made once: a jaw that tapers to its tip like a beak, a handle
/// bowing out from the pivot, and the coil spring that sits between the handles. Each is a tube
/// swept along a curve in the snips' own x-z plane, flattened in y where it is a steel plate.
/// </summary>
public static class SnipsShapes
{
    public const float JawLength = 0.3f;
    public const float HandleLength = 0.72f;

    /// <summary>How far out along the jaws from the pivot a wire sits between them.</summary>
    public const float Bite = 0.15f;

    /// <summary>Where along the handles the spring sits, and how far each handle is from the middle there.</summary>
    public const float SpringAt = 0.2f;

    private const int Along = 14;
    private const int Around = 12;

    private static readonly Lazy<Mesh> jaw = new(() => Sweep("Snips jaw", JawPath, JawSection));
    // the steel stops inside the grip, short of its rounded end
    private static readonly Lazy<Mesh> shank = new(() => Sweep("Snips shank", u => HandlePath(u * 0.9f), _ => new Vector2(0.026f, 0.022f)));
    private static readonly Lazy<Mesh> grip = new(() => Sweep("Snips grip", u => HandlePath(Mathx.Lerp(0.38f, 1f, u)), GripSection));
    private static readonly Lazy<Mesh> spring = new(Coil);

    /// <summary>The jaw of the blade whose jaw lies on +x: its cutting edge along z = 0, its tip at -<see cref="JawLength"/>.</summary>
    public static Mesh Jaw => jaw.Value;

    /// <summary>The steel of a handle on +x, from the pivot out to its end.</summary>
    public static Mesh Shank => shank.Value;

    /// <summary>The rubber sleeve over the outer part of a handle on +x.</summary>
    public static Mesh Grip => grip.Value;

    /// <summary>A coil along x, one unit long between its ends, centred on its middle.</summary>
    public static Mesh Spring => spring.Value;

    /// <summary>How far out from the middle a handle runs at distance <paramref name="u"/> (0 to 1) along it.</summary>
    public static float HandleOut(float u) => 0.03f + (0.075f * (1f - ((1f - u) * (1f - u))));

    /// <summary>The handles' distance from the middle where the spring sits.</summary>
    public static float SpringGap => HandleOut(SpringAt / HandleLength);

    private static Vector3 JawPath(float u) => new(JawSection(u).X * 0.92f, 0f, -0.02f - (JawLength * u));

    // a deep root that narrows fast to a blunt point
    private static Vector2 JawSection(float u) => new(0.012f + (0.052f * (1f - (u * u))), 0.034f - (0.012f * u));

    private static Vector3 HandlePath(float u) => new(-HandleOut(u), 0f, 0.03f + (HandleLength * u));

    // fat and rounded, swelling a little before the end
    private static Vector2 GripSection(float u)
    {
        float r = 0.042f + (0.01f * MathF.Sin(u * MathF.PI * 0.8f));
        float end = MathF.Min(1f, (1f - u) * 12f);
        float round = 0.35f + (0.65f * MathF.Sqrt(MathF.Max(0f, end * (2f - end))));
        return new Vector2(r * round, r * round);
    }

    /// <summary>A tube along <paramref name="path"/> with an elliptic section of half-widths (in the plane, in y), its ends closed.</summary>
    private static Mesh Sweep(string name, Func<float, Vector3> path, Func<float, Vector2> section)
    {
        var b = new MeshBuilder();
        b.AddGrid(Along, Around, (u, v) => Ring(path, section, u, v, 1f));
        foreach (float end in (ReadOnlySpan<float>)[0f, 1f])
        {
            var tangent = Tangent(path, end) * (end == 0f ? -1f : 1f);
            b.AddGrid(Around, 1, (v, r) => (Ring(path, section, end, v, r).Position, tangent));
        }
        return b.ToMesh(name);
    }

    private static (Vector3 Position, Vector3 Normal) Ring(Func<float, Vector3> path, Func<float, Vector2> section, float u, float v, float reach)
    {
        var tangent = Tangent(path, u);
        var side = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, tangent));
        var radii = section(u);
        float a = v * MathF.Tau, c = MathF.Cos(a), s = MathF.Sin(a);
        var position = path(u) + (((side * (radii.X * c)) + (Vector3.UnitY * (radii.Y * s))) * reach);
        var normal = Vector3.Normalize((side * (c / radii.X)) + (Vector3.UnitY * (s / radii.Y)));
        return (position, normal);
    }

    private static Vector3 Tangent(Func<float, Vector3> path, float u)
    {
        const float step = 0.01f;
        float a = MathF.Max(0f, u - step), b = MathF.Min(1f, u + step);
        return Vector3.Normalize(path(b) - path(a));
    }

    private static Mesh Coil()
    {
        const int turns = 6;
        const float radius = 0.4f, wire = 0.09f;
        var b = new MeshBuilder();
        b.AddGrid(turns * 16, 8, (u, v) =>
        {
            float t = u * turns * MathF.Tau, a = v * MathF.Tau;
            var centre = new Vector3(u - 0.5f, radius * MathF.Cos(t), radius * MathF.Sin(t));
            var outward = new Vector3(0f, MathF.Cos(t), MathF.Sin(t));
            var normal = (outward * MathF.Cos(a)) + (Vector3.UnitX * MathF.Sin(a));
            return (centre + (normal * wire), normal);
        });
        return b.ToMesh("Snips spring");
    }
}
