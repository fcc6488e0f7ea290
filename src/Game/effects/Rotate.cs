/*
 * Multiplies the local rotation each frame by a small turn of speed degrees per second, so the
 * angle builds up at the same pace whatever the frame rate.
 */
using System.Numerics;
using TinyTrials.Engine.Core;
using TinyTrials.Engine.Mathematics;
using TinyTrials.Engine.Timing;

namespace TinyTrials.Game.Effects;

/// <summary>Turns its object steadily about an axis of its own frame.</summary>
public sealed class Rotate : Component
{
    public Vector3 axis = Vector3.UnitY;
    public float speed = 10f;

    protected override void Update()
    {
        // Normalizing a zero vector gives NaN, which would spoil the rotation for good.
        if (axis == Vector3.Zero)
        {
            return;
        }
        var turn = Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), speed * Time.DeltaTime * Mathx.Deg2Rad);
        Transform.LocalRotation *= turn;
    }
}
