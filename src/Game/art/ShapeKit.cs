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
    public GameObject Part(Transform? parent, PrimitiveType type, string name, Color color, Vector3 position, Vector3 scale, Vector3 euler = default)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent, false);
        go.Transform.LocalPosition = position;
        go.Transform.LocalRotation = Rotations.Euler(euler);
        go.Transform.LocalScale = scale;
        go.AddComponent(new MeshFilter(type));
        go.AddComponent(new MeshRenderer { SharedMaterial = MaterialOf(color) });
        return go;
    }

    public GameObject Box(Transform? parent, string name, Color color, Vector3 position, Vector3 scale, Vector3 euler = default) =>
        Part(parent, PrimitiveType.Box, name, color, position, scale, euler);
}
