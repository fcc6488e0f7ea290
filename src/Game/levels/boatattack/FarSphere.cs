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

    private readonly Mesh mesh = Build();

    /// <summary>The shape itself, for batching many far parts into one mesh.</summary>
    public Mesh Mesh => mesh;

    /// <summary>A part of this shape under <paramref name="parent"/>, placed in its frame, as <see cref="ShapeKit.Part(Transform?, PrimitiveType, string, Color, Vector3, Vector3, Vector3)"/> places one.</summary>
    public GameObject Part(Transform? parent, string name, Color color, Vector3 position, Vector3 scale) =>
        kit.Part(parent, mesh, name, color, position, scale);

    private static Mesh Build()
    {
        var b = new MeshBuilder();
        b.AddGrid(Segments, Rings, static (u, v) =>
        {
            float around = u * MathF.Tau;
            float lat = (v - 0.5f) * MathF.PI;
            var n = new Vector3(MathF.Sin(around) * MathF.Cos(lat), MathF.Sin(lat), MathF.Cos(around) * MathF.Cos(lat));
            return (n * 0.5f, n);
        });
        return b.ToMesh("Far Sphere");
    }
}
