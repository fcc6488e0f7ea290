/*
 * Each frame multiplies the local rotation by a small turn about Z, scaled by frame time, so
 * rotationSpeed means degrees per second.
 */
using System.Numerics;
using TinyTrials.Engine.Core;
using TinyTrials.Engine.Mathematics;
using TinyTrials.Engine.Timing;

namespace TinyTrials.Game.Pack;

/// <summary>Turns steadily about its own forward axis.</summary>
public sealed class Rotator : Component
{
    public float rotationSpeed = 5f;

    protected override void Update() =>
        Transform.LocalRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitZ, rotationSpeed * Time.DeltaTime * Mathx.Deg2Rad);
}
