/*
 * Turns the world's contact list into queued events by comparing the pairs that touch now with
 * those of the last step. AfterStep marks the pairs and queues solid enters as it walks, then
 * queues trigger enters and stays; Exits queues what ended and readies each set for the next step.
 * A pair that turns from solid to trigger while touching gets a collision exit and a trigger
 * enter, since the two sets are separate.
 */
using System.Numerics;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics.Contacts;
using TinyTrials.Engine.Physics;
using Vector2 = System.Numerics.Vector2;

namespace TinyTrials.Engine.Physics2D;

/// <summary>
/// Which 2D colliders touch, read from the world's touching contacts after each step: pairs with a
/// trigger report enter, stay and exit; solid pairs enter and exit. A contact gone for any reason
/// ends its pair.
/// </summary>
internal sealed class Contact2DTracker(PhysicsWorld2D world)
{
    private readonly PairSet<Collider2D> triggers = new();
    private readonly PairSet<Collider2D> solids = new();

    public void AfterStep(Physics2DContactQueue queue)
    {
        var head = world.Aether.ContactList;
        // The list is a ring around a head that is no contact itself, so the walk ends on coming
        // back to it.
        for (var contact = head.Next; contact != head; contact = contact.Next)
        {
            if (!contact.IsTouching || !contact.Enabled || contact.FixtureA.Tag is not Collider2D a || contact.FixtureB.Tag is not Collider2D b)
            {
                continue;
            }
            var pair = new ColliderPair<Collider2D>(a, b);
            if (a.IsTrigger || b.IsTrigger)
            {
                triggers.Mark(pair);
            }
            else if (solids.Mark(pair))
            {
                Enter(queue, contact, a, b);
            }
        }
        foreach (var pair in triggers.Current)
        {
            queue.Add(triggers.WasTouching(pair) ? ContactKind.TriggerStay : ContactKind.TriggerEnter, pair.A, pair.B);
        }
        Exits(triggers, queue, ContactKind.TriggerExit);
        Exits(solids, queue, ContactKind.CollisionExit);
    }

    private static void Exits(PairSet<Collider2D> pairs, Physics2DContactQueue queue, ContactKind kind)
    {
        foreach (var pair in pairs.Previous)
        {
            if (!pairs.IsTouching(pair))
            {
                if (kind == ContactKind.CollisionExit)
                {
                    // The contact may be gone by now, so there are no points or velocity to give;
                    // the objects still name both sides.
                    queue.Add(kind, pair.A, pair.B, new Collision2D(pair.B, pair.A, [], Vector2.Zero), new Collision2D(pair.A, pair.B, [], Vector2.Zero));
                }
                else
                {
                    queue.Add(kind, pair.A, pair.B);
                }
            }
        }
        // Comes last, since WasTouching and Previous still need the last step's pairs.
        pairs.Swap();
    }

    private static void Enter(Physics2DContactQueue queue, Contact contact, Collider2D a, Collider2D b)
    {
        contact.GetWorldManifold(out var normal, out FixedArray2<nkast.Aether.Physics2D.Common.Vector2> points);
        int count = contact.Manifold.PointCount;
        var forA = new ContactPoint2D[count];
        var forB = new ContactPoint2D[count];
        var n = normal.ToNumerics();
        for (int i = 0; i < count; i++)
        {
            var p = points[i].ToNumerics();
            // the normal runs from a to b; each side gets it pointing at itself
            forA[i] = new ContactPoint2D(p, -n);
            forB[i] = new ContactPoint2D(p, n);
        }
        // Velocities from before the step, since the solver has already changed the current ones:
        // with a at (3, 0) and b at (-1, 0), a is told (4, 0) and b (-4, 0).
        var relative = a.Handle!.PreStepVelocity - b.Handle!.PreStepVelocity;
        queue.Add(ContactKind.CollisionEnter, a, b, new Collision2D(b, a, forA, relative), new Collision2D(a, b, forB, -relative));
    }
}
