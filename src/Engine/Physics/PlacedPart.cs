using System.Numerics;
using Jitter2.Collision.Shapes;

namespace TinyTrials.Engine.Physics;

/// <summary>A collider's shape with its pose in its body's frame, before the centre of mass is known.</summary>
internal readonly record struct PlacedPart(Collider Owner, RigidBodyShape Shape, Vector3 Center, Quaternion Rotation);
