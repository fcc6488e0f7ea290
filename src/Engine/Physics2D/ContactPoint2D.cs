using System.Numerics;

namespace TinyTrials.Engine.Physics2D;

/// <summary>One point of a 2D contact; the normal points away from the other collider.</summary>
public readonly record struct ContactPoint2D(Vector2 Point, Vector2 Normal);
