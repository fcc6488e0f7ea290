using System.Numerics;
using TinyTrials.Engine.Core;
using TinyTrials.Engine.Mathematics;
using TinyTrials.Engine.Rendering;

namespace TinyTrials.Game.Art;

/// <summary>
/// Builds scenery out of the built-in shapes, one shared material per colour, so a scene of a few
/// hundred parts draws with a handful of materials.
/// </summary>
public sealed class ShapeKit
{
    private readonly Dictionary<Color, Material> materials = [];

    public Material MaterialOf(Color color)
    {
        if (!materials.TryGetValue(color, out var material))
        {
            material = new Material(color, "Flat");
            materials.Add(color, material);
        }
        return material;
    }

    /// <summary>A shape under <paramref name="parent"/>, placed in the parent's frame; angles in degrees.</summary>
    public GameObject Part(Transform? parent, PrimitiveType type, string name, Color color, Vector3 position, Vector3 scale, Vector3 euler = default) =>
        Part(parent, PrimitiveMeshes.Get(type), name, color, position, scale, euler);

    /// <summary>A part of any shared mesh, placed as the built-in shapes are.</summary>
    public GameObject Part(Transform? parent, Mesh mesh, string name, Color color, Vector3 position, Vector3 scale, Vector3 euler = default)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent, false);
        go.Transform.LocalPosition = position;
        go.Transform.LocalRotation = Rotations.Euler(euler);
        go.Transform.LocalScale = scale;
        go.AddComponent(new MeshFilter { Mesh = mesh });
        go.AddComponent(new MeshRenderer { SharedMaterial = MaterialOf(color) });
        return go;
    }

    public GameObject Box(Transform? parent, string name, Color color, Vector3 position, Vector3 scale, Vector3 euler = default) =>
        Part(parent, PrimitiveType.Box, name, color, position, scale, euler);

    /// <summary>A straight line under <paramref name="parent"/> in its frame, tapering and fading from <paramref name="from"/> to <paramref name="to"/>.</summary>
    public static LineRenderer Line(Transform parent, string name, (Vector3 At, float Width, Color Color) from, (Vector3 At, float Width, Color Color) to)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent, false);
        var line = go.AddComponent(new LineRenderer
        {
            UseWorldSpace = false,
            StartWidth = from.Width,
            EndWidth = to.Width,
            StartColor = from.Color,
            EndColor = to.Color,
        });
        line.SetPosition(0, from.At);
        line.SetPosition(1, to.At);
        return line;
    }
}
