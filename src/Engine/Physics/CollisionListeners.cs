using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using TinyTrials.Engine.Core;

namespace TinyTrials.Engine.Physics;

/// <summary>
/// Whether anything on the objects of a contact overrides the 3D collision callbacks, so a pile of
/// bodies that nobody listens to makes no collision reports (and allocates nothing) as it settles.
/// </summary>
internal static class CollisionListeners
{
    private static readonly ConcurrentDictionary<Type, bool> Cache = new();

    public static bool Any(Collider a, Collider b) => Listens(a) || Listens(b);

    /// <summary>
    /// Looks at the component types of an object joining the world, so the reflection (which
    /// allocates) runs as a level loads rather than at its first collision in play.
    /// </summary>
    public static void Learn(GameObject target)
    {
        var components = target.Components;
        for (int i = 0; i < components.Count; i++)
        {
            Inspect(components[i].GetType());
        }
    }

    private static bool Listens(Collider collider) =>
        Listens(collider.GameObject) || (collider.AttachedRigidbody?.GameObject is { } body && Listens(body));

    private static bool Listens(GameObject target)
    {
        var components = target.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (Inspect(components[i].GetType()))
            {
                return true;
            }
        }
        return false;
    }

    private static bool Inspect([DynamicallyAccessedMembers(CallbackMask.Looked)] Type type)
    {
        if (!Cache.TryGetValue(type, out bool listens))
        {
            listens = CallbackMask.Overrides(type, nameof(Component.OnCollisionEnter), typeof(Collision))
                || CallbackMask.Overrides(type, nameof(Component.OnCollisionExit), typeof(Collision));
            Cache[type] = listens;
        }
        return listens;
    }
}
