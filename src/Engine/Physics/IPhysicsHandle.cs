namespace TinyTrials.Engine.Physics;

/// <summary>What the registry needs of a world's body: a rigid body's or a static collider's.</summary>
internal interface IPhysicsHandle<TCollider>
    where TCollider : class
{
    List<TCollider> Colliders { get; }

    /// <summary>False for the body of a lone static collider, which goes when its collider goes.</summary>
    bool HasRigidbody { get; }

    bool Destroyed { get; }

    void Add(TCollider collider);

    void Remove(TCollider collider);

    /// <summary>Follows a transform that code moved, and notices colliders that moved or scaled on it.</summary>
    void SyncFromTransform();

    /// <summary>Makes the body's shapes anew from its colliders, if they changed.</summary>
    void Rebuild();

    void Destroy();
}
