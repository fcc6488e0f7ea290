using System.Numerics;
using Jitter2.Collision.Shapes;

namespace TinyTrials.Engine.Physics;

/// <summary>A shape of a collider before it is placed on a body: its geometry and its pose in the collider's frame, scale applied.</summary>
internal readonly record struct ShapePart(RigidBodyShape Shape, Vector3 Center, Quaternion Rotation);
