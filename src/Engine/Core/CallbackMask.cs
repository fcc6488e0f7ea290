using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace TinyTrials.Engine.Core;

/// <summary>Which per-frame callbacks a component type overrides, so the loop skips the empty ones.</summary>
internal static class CallbackMask
{
    /// <summary>What the engine looks up on a component type; every component type keeps these.</summary>
    public const DynamicallyAccessedMemberTypes Looked = DynamicallyAccessedMemberTypes.PublicMethods | DynamicallyAccessedMemberTypes.NonPublicMethods;

    private static readonly ConcurrentDictionary<Type, (bool Fixed, bool Update, bool Late)> Cache = new();

    public static (bool Fixed, bool Update, bool Late) Of([DynamicallyAccessedMembers(Looked)] Type type)
    {
        if (!Cache.TryGetValue(type, out var mask))
        {
            mask = (Overrides(type, nameof(Component.FixedUpdate)), Overrides(type, nameof(Component.Update)), Overrides(type, nameof(Component.LateUpdate)));
            Cache[type] = mask;
        }
        return mask;
    }

    /// <summary>Whether the type (or a base below <see cref="Component"/>) overrides a callback of the given parameters.</summary>
    public static bool Overrides([DynamicallyAccessedMembers(Looked)] Type type, string method, params Type[] parameters)
    {
        var m = type.GetMethod(method, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, parameters);
        return m is not null && m.GetBaseDefinition().DeclaringType == typeof(Component) && m.DeclaringType != typeof(Component);
    }
}
