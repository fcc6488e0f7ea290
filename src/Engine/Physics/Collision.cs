using System.Numerics;
using TinyTrials.Engine.Core;

namespace TinyTrials.Engine.Physics;

/// <summary>
/// What a collision callback learns about the other side of a contact. The report is lent for the
/// callback only: the world fills it in again for a later contact, so keep what you need, not it.
/// </summary>
public sealed class Collision
{
    private const int MaxContacts = 4;

    // one array for each number of points, so Contacts.Length stays the count without allocating
    private readonly ContactPoint[][] pointsByCount = new ContactPoint[MaxContacts + 1][];

    internal Collision()
    {
        for (int i = 0; i <= MaxContacts; i++)
        {
            pointsByCount[i] = new ContactPoint[i];
        }
        Collider = OwnCollider = null!;
        Contacts = pointsByCount[0];
    }

    /// <summary>The other collider.</summary>
    public Collider Collider { get; private set; }

    /// <summary>This side's collider that touched it.</summary>
    public Collider OwnCollider { get; private set; }

    public GameObject GameObject => Collider.GameObject;

    public Transform Transform => Collider.Transform;

    public Rigidbody? Rigidbody => Collider.AttachedRigidbody;

    /// <summary>Contact points, normals pointing towards this side.</summary>
    public ContactPoint[] Contacts { get; private set; }

    /// <summary>This side's velocity minus the other's, as they met (before the contact pushed back).</summary>
    public Vector3 RelativeVelocity { get; private set; }

    public ContactPoint GetContact(int index) => Contacts[index];

    /// <summary>Fills the report in for a contact of <paramref name="count"/> points, which the caller then writes to <see cref="Contacts"/>.</summary>
    internal void Fill(Collider other, Collider own, int count, Vector3 relativeVelocity)
    {
        Collider = other;
        OwnCollider = own;
        Contacts = pointsByCount[count];
        RelativeVelocity = relativeVelocity;
    }
}
