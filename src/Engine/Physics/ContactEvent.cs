using TinyTrials.Engine.Core;

namespace TinyTrials.Engine.Physics;

/// <summary>
/// One contact change waiting for delivery. The objects to tell are taken when it is queued, so a
/// collider that leaves its body before delivery still reaches the body it touched with.
/// </summary>
internal readonly record struct ContactEvent<TCollider, TCollision>(
    ContactKind Kind,
    TCollider A,
    GameObject? BodyObjectA,
    TCollision? CollisionForA,
    TCollider B,
    GameObject? BodyObjectB,
    TCollision? CollisionForB)
    where TCollider : class
    where TCollision : class;
