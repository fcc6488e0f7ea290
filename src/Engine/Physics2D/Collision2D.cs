using System.Numerics;
using TinyTrials.Engine.Core;

namespace TinyTrials.Engine.Physics2D;

/// <summary>What a 2D collision callback learns about the other side of a contact.</summary>
public sealed class Collision2D
{
    internal Collision2D(Collider2D other, Collider2D own, ContactPoint2D[] contacts, Vector2 relativeVelocity)
    {
        Collider = other;
        OtherCollider = own;
        Contacts = contacts;
        RelativeVelocity = relativeVelocity;
    }

    /// <summary>The other collider.</summary>
    public Collider2D Collider { get; }

    /// <summary>This side's collider that touched it.</summary>
    public Collider2D OtherCollider { get; }

    public GameObject GameObject => Collider.GameObject;

    public Transform Transform => Collider.Transform;

    public Rigidbody2D? Rigidbody => Collider.AttachedRigidbody;

    public ContactPoint2D[] Contacts { get; }

    /// <summary>This side's velocity minus the other's, as they met.</summary>
    public Vector2 RelativeVelocity { get; }
}
