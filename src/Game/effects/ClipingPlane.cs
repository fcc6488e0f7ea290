using System.Numerics;
using TinyTrials.Engine.Core;
using TinyTrials.Engine.Mathematics;
using TinyTrials.Engine.Physics;
using TinyTrials.Engine.Rendering;

namespace TinyTrials.Game.Effects;

/// <summary>
/// Feeds its own position and up direction to the shared materials of some renderers as a
/// clipping plane; every object that shares such a material is cut by the same plane. With
/// <see cref="followGravity"/> the plane lies down on whatever is below it.
/// </summary>
public sealed class ClipingPlane : Component
{
    public Renderer[] renderers = [];
    public bool followGravity;

    protected override void Update()
    {
        var position = new Vector4(Transform.Position, 0f);
        var normal = new Vector4(Transform.Up, 0f);
        foreach (var renderer in renderers)
        {
            renderer.SharedMaterial?.SetVector(Material.PlanePositionName, position);
            renderer.SharedMaterial?.SetVector(Material.PlaneNormalName, normal);
        }
        if (followGravity && Physics.Raycast(Transform.Position, -Vector3.UnitY, out var hit))
        {
            Transform.Rotation = Rotations.FromToRotation(Vector3.UnitY, hit.Normal);
        }
    }
}
