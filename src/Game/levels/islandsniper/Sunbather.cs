using System.Numerics;
using TinyTrials.Engine.Core;
using TinyTrials.Engine.Mathematics;
using TinyTrials.Engine.Rendering;
using TinyTrials.Game.Art;

namespace TinyTrials.Game.Levels.IslandSniper;

/// <summary>
/// Someone stretched out on a towel in the sun: beach life that is no part
/// of the shooting. It has no collider, so a shot goes past it, and towel and body are one mesh.
/// </summary>
public static class Sunbather
{
    /// <summary>Lays a towel of <paramref name="towel"/> at <paramref name="at"/> on the sand, its length turned by <paramref name="yaw"/>, and a sunbather of <paramref name="look"/>'s skin and hair, in <paramref name="suit"/>, on it.</summary>
    public static void Build(ShapeKit kit, Vector3 at, float yaw, Color towel, Color suit, PersonLook look)
    {
        var root = new GameObject("Sunbather").Transform;
        root.Position = at;
        root.Rotation = Rotations.Euler(0f, yaw, 0f);
        var body = new ShapeBatch();
        body.Box(towel, new Vector3(0f, 0.02f, 0f), new Vector3(1f, 0.04f, 2.1f));
        // lying along the towel, head at its far end
        body.Box(suit, new Vector3(0f, 0.16f, 0.35f), new Vector3(0.42f, 0.22f, 0.62f));
        body.Box(suit, new Vector3(0f, 0.15f, -0.05f), new Vector3(0.36f, 0.2f, 0.2f));
        body.Part(PrimitiveType.Sphere, look.Skin, new Vector3(0f, 0.2f, 0.82f), new Vector3(0.27f));
        body.Part(PrimitiveType.Sphere, look.Hair, new Vector3(0f, 0.22f, 0.88f), new Vector3(0.28f, 0.26f, 0.24f));
        foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            body.Box(look.Skin, new Vector3(side * 0.1f, 0.12f, -0.55f), new Vector3(0.15f, 0.15f, 0.82f), new Vector3(0f, side * 4f, 0f));
            // arms laid along the sides
            body.Box(look.Skin, new Vector3(side * 0.29f, 0.11f, 0.3f), new Vector3(0.12f, 0.12f, 0.66f), new Vector3(0f, -side * 3f, 0f));
        }
        body.BuildPainted(root, kit, "Sunbather mesh");
    }
}
