using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace TinyTrials.Engine.Physics;

/// <summary>A collider's shape placed in its body's frame, knowing which collider it belongs to.</summary>
internal sealed class ColliderShape(Collider owner, RigidBodyShape shape, JVector translation, JMatrix transformation)
    : TransformedShape(shape, translation, transformation)
{
    public Collider Owner { get; } = owner;
}
