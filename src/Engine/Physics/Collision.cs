using System.Numerics;
using TinyTrials.Engine.Core;

namespace TinyTrials.Engine.Physics;

/// <summary>What a collision callback learns about the other side of a contact.</summary>
public sealed class Collision
{
    internal Collision(Collider other, Collider own, ContactPoint[] contacts, Vector3 relativeVelocity)
    {
        Collider = other;
        OwnCollider = own;
        Contacts = contacts;
        RelativeVelocity = relativeVelocity;
    }

    /// <summary>The other collider.</summary>
    public Collider Collider { get; }

    /// <summary>This side's collider that touched it.</summary>
    public Collider OwnCollider { get; }

    public GameObject GameObject => Collider.GameObject;

    public Transform Transform => Collider.Transform;

    public Rigidbody? Rigidbody => Collider.AttachedRigidbody;

    /// <summary>Contact points, normals pointing towards this side.</summary>
    public ContactPoint[] Contacts { get; }

    /// <summary>This side's velocity minus the other's, as they met (before the contact pushed back).</summary>
    public Vector3 RelativeVelocity { get; }

    public ContactPoint GetContact(int index) => Contacts[index];
}
