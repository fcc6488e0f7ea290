using System.Numerics;
using TinyTrials.Engine.Core;
using TinyTrials.Engine.Rendering;
using TinyTrials.Game.Art;

namespace TinyTrials.Game.Levels.BoatAttack;

/// <summary>
/// A sphere of a third of the built-in one's facets, for the islands and clouds that stay a
/// hundred units and more out, where its edges are too small to see; made once a scene.
/// </summary>
public sealed class FarSphere(ShapeKit kit)
{
    private const int Segments = 14;
    private const int Rings = 9;

    private readonly Mesh mesh = Build(Segments, Rings, "Far Sphere");

    /// <summary>A part of this shape under <paramref name="parent"/>, placed in its frame, as <see cref="ShapeKit.Part(Transform?, PrimitiveType, string, Color, Vector3, Vector3, Vector3)"/> places one.</summary>
    public GameObject Part(Transform? parent, string name, Color color, Vector3 position, Vector3 scale) =>
        kit.Part(parent, mesh, name, color, position, scale);

    /// <summary>A unit-wide sphere of <paramref name="segments"/> facets round and <paramref name="rings"/> up.</summary>
    public static Mesh Build(int segments, int rings, string name)
    {
        var b = new MeshBuilder();
        b.AddGrid(segments, rings, static (u, v) =>
        {
            float around = u * MathF.Tau;
            float lat = (v - 0.5f) * MathF.PI;
            var n = new Vector3(MathF.Sin(around) * MathF.Cos(lat), MathF.Sin(lat), MathF.Cos(around) * MathF.Cos(lat));
            return (n * 0.5f, n);
        });
        return b.ToMesh(name);
    }
}
