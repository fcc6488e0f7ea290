using System.Numerics;
using Jitter2.Dynamics;

namespace TinyTrials.Engine.Physics;

/// <summary>
/// Which solid colliders touch, read from the world's live contacts after each step. A contact
/// that went away for any reason (separation, a removed shape or body) ends its pair, so no
/// removal can leave a pair stuck. The reports are pooled: lent to the callbacks of one step.
/// </summary>
internal sealed class CollisionTracker
{
    // enough for a few contacts beginning or ending in one step before the pool has to grow in play
    private const int ReadyReports = 8;

    private readonly PhysicsWorld world;
    private readonly PairSet<Collider> pairs = new();
    private readonly List<Collision> reports = [];
    private readonly List<(ulong Low, ulong High, int Index)> order = new(ReadyReports * 8);
    private int lent;

    public CollisionTracker(PhysicsWorld world)
    {
        this.world = world;
        for (int i = 0; i < ReadyReports; i++)
        {
            reports.Add(new Collision());
        }
    }

    public void AfterStep(PhysicsContactQueue queue)
    {
        var contacts = world.Jitter.RawData.Contacts;
        SortByShapes(contacts);
        foreach (var (_, _, i) in order)
        {
            ref var data = ref contacts[i];
            if (!world.TryGetShape(data.Key.Key1, out var shape1) || !world.TryGetShape(data.Key.Key2, out var shape2))
            {
                continue;
            }
            if (pairs.Mark(new ColliderPair<Collider>(shape1.Owner, shape2.Owner)) && CollisionListeners.Any(shape1.Owner, shape2.Owner))
            {
                Enter(queue, ref data, shape1, shape2);
            }
        }
        foreach (var pair in pairs.Previous)
        {
            if (!pairs.IsTouching(pair) && CollisionListeners.Any(pair.A, pair.B))
            {
                queue.Add(ContactKind.CollisionExit, pair.A, pair.B, Lend(pair.B, pair.A, 0, Vector3.Zero), Lend(pair.A, pair.B, 0, Vector3.Zero));
            }
        }
        pairs.Swap();
    }

    /// <summary>
    /// The live contacts by their shapes' ids. The library stores them in an order that differs
    /// from process to process, and a body meeting two colliders in one step must hear of them in
    /// the same order every run.
    /// </summary>
    private void SortByShapes(Span<ContactData> contacts)
    {
        order.Clear();
        for (int i = 0; i < contacts.Length; i++)
        {
            var key = contacts[i].Key;
            if (contacts[i].UsageMask != 0)
            {
                order.Add((Math.Min(key.Key1, key.Key2), Math.Max(key.Key1, key.Key2), i));
            }
        }
        order.Sort(ByShapes);
    }

    private static int ByShapes((ulong Low, ulong High, int Index) x, (ulong Low, ulong High, int Index) y)
    {
        int low = x.Low.CompareTo(y.Low);
        return low != 0 ? low : x.High.CompareTo(y.High);
    }

    /// <summary>The step's callbacks are over: its reports may be filled in again.</summary>
    public void Recycle() => lent = 0;

    private Collision Lend(Collider other, Collider own, int count, Vector3 relativeVelocity)
    {
        if (lent == reports.Count)
        {
            reports.Add(new Collision());
        }
        var report = reports[lent++];
        report.Fill(other, own, count, relativeVelocity);
        return report;
    }

    private void Enter(PhysicsContactQueue queue, ref ContactData data, ColliderShape shape1, ColliderShape shape2)
    {
        var body1 = shape1.RigidBody!;
        if (body1.Handle != data.Body1)
        {
            (shape1, shape2) = (shape2, shape1);
            body1 = shape1.RigidBody!;
        }
        var a = shape1.Owner;
        var b = shape2.Owner;
        var relative = a.Handle!.PreStepVelocity - b.Handle!.PreStepVelocity;
        // the mask's upper bits are the library's own flags, not points
        int count = System.Numerics.BitOperations.PopCount(data.UsageMask & ContactData.MaskContactAll);
        var forA = Lend(b, a, count, relative);
        var forB = Lend(a, b, count, -relative);
        var points1 = forA.Contacts;
        var points2 = forB.Contacts;
        int n = 0;
        for (int i = 0; i < 4; i++)
        {
            if ((data.UsageMask & (1u << i)) == 0)
            {
                continue;
            }
            ref var contact = ref ContactAt(ref data, i);
            Vector3 point = body1.Position + contact.RelativePosition1;
            Vector3 normal = contact.Normal;
            // the normal runs from body 1 to body 2; each side gets it pointing at itself
            points1[n] = new ContactPoint(point, -normal);
            points2[n] = new ContactPoint(point, normal);
            n++;
        }
        queue.Add(ContactKind.CollisionEnter, a, b, forA, forB);
    }

    private static ref ContactData.Contact ContactAt(ref ContactData data, int index)
    {
        switch (index)
        {
            case 0: return ref data.Contact0;
            case 1: return ref data.Contact1;
            case 2: return ref data.Contact2;
            default: return ref data.Contact3;
        }
    }
}
