using System.Reflection;
using System.Runtime.CompilerServices;
using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace TinyTrials.Engine.Physics;

/// <summary>
/// Jitter sizes a body's contact set and connection list, and each shard of the world's contact
/// table, on their first contact, and makes a pair's contact record when its pool of them runs
/// dry, or its pool of islands on the first merges; a level's bodies mostly touch for the first time in play.
/// Room is made with the world and with each body instead, as the level loads. The library offers
/// no way to ask for it, hence the accessors; a field renamed by a new version fails at the first world made.
/// The solver of deep contacts likewise makes its working polytope on a thread's first one, so one
/// is solved with the world.
/// </summary>
internal static class JitterRoom
{
    private const int ContactsPerBody = 4;
    private const int ContactsPerShard = 16;

    public static void Reserve(World world)
    {
        foreach (var shard in ShardsOf(world))
        {
            shard.EnsureCapacity(ContactsPerShard);
        }
        SolveADeepContact();
    }

    private static void SolveADeepContact()
    {
        // two boxes deep in each other, typed as a body's shapes are, which only the polytope can part
        RigidBodyShape box = new BoxShape(1f);
        var turn = JQuaternion.Identity;
        var at = JVector.Zero;
        var inside = new JVector(0.1f, 0f, 0f);
        NarrowPhase.MprEpa(in box, in box, in turn, in turn, in at, in inside, out _, out _, out _, out _);
    }

    public static void Reserve(World world, RigidBody body)
    {
        ContactsOf(body).EnsureCapacity(ContactsPerBody);
        ConnectionsOf(body).EnsureCapacity(ContactsPerBody);
        // a pair's record is in the contact sets of both its bodies
        var pool = ArbiterPoolOf(world);
        for (int i = 0; i < ContactsPerBody / 2; i++)
        {
            pool.Push(new Arbiter());
        }
        // bodies that come to touch merge their islands, and the spare ones go back to this pool
        IslandPoolOf(world).EnsureCapacity(world.RigidBodies.Count);
    }

    // The table's type is the library's own and not public, and an accessor cannot hand out a field
    // of a type it cannot name, so the table itself is read by a field lookup the trimmer can see.
    private static Dictionary<ArbiterKey, Arbiter>[] ShardsOf(World world) =>
        Shards<ArbiterKey, Arbiter>.Of(typeof(World).GetField("arbiters", BindingFlags.Instance | BindingFlags.NonPublic)!.GetValue(world)!);

    private static class Shards<TKey, TValue>
        where TKey : notnull
    {
        [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "dictionaries")]
        public static extern ref Dictionary<TKey, TValue>[] Of(
            [UnsafeAccessorType("Jitter2.DataStructures.ShardedDictionary`2[!0,!1], Jitter2")] object table);
    }

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "arbiterPool")]
    private static extern ref Stack<Arbiter> ArbiterPoolOf(World world);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "islandPool")]
    private static extern ref Stack<Island> IslandPoolOf(World world);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "InternalContacts")]
    private static extern ref HashSet<Arbiter> ContactsOf(RigidBody body);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "InternalConnections")]
    private static extern ref List<RigidBody> ConnectionsOf(RigidBody body);
}
