using System.Reflection;
using System.Runtime.CompilerServices;
using Jitter2;
using Jitter2.Dynamics;

namespace TinyTrials.Engine.Physics;

/// <summary>
/// Jitter sizes a body's contact set and connection list, and each shard of the world's contact
/// table, on their first contact, and a level's bodies mostly touch for the first time in play.
/// Room is made with the world and with each body instead, as the level loads. The library offers
/// no way to ask for it, hence the accessors; a field renamed by a new version fails at the first world made.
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
    }

    public static void Reserve(RigidBody body)
    {
        ContactsOf(body).EnsureCapacity(ContactsPerBody);
        ConnectionsOf(body).EnsureCapacity(ContactsPerBody);
    }

    // the table's type is the library's own, so only reflection reaches it; once a world, as it is made
    private static Dictionary<ArbiterKey, Arbiter>[] ShardsOf(World world)
    {
        const BindingFlags Own = BindingFlags.Instance | BindingFlags.NonPublic;
        object table = typeof(World).GetField("arbiters", Own)!.GetValue(world)!;
        return (Dictionary<ArbiterKey, Arbiter>[])table.GetType().GetField("dictionaries", Own)!.GetValue(table)!;
    }

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "InternalContacts")]
    private static extern ref HashSet<Arbiter> ContactsOf(RigidBody body);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "InternalConnections")]
    private static extern ref List<RigidBody> ConnectionsOf(RigidBody body);
}
