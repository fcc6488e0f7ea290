/*
 * Schedule turns a method name into a bound delegate and queues it as an entry, due on the scaled
 * clock of the TimeState passed in. RunDue makes one pass over the queue, calls what is due and
 * only then drops the entries marked as cancelled. Cancel just sets that mark, so a called method
 * may schedule or cancel without disturbing the pass. Method lookups are shared by all schedulers.
 */
using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;
using TinyTrials.Engine.Core;
using TinyTrials.Engine.Diagnostics;

namespace TinyTrials.Engine.Timing;

/// <summary>
/// Calls a component's parameterless method by name after a delay, once or repeatedly, in scaled
/// time. Calls go on while the object is inactive and end when it is destroyed or cancelled.
/// </summary>
public sealed class InvokeScheduler(TimeState time)
{
    /// <summary>
    /// Failed lookups are kept as null, so a missing name is searched for once per type.
    /// </summary>
    private static readonly ConcurrentDictionary<(Type, string), MethodInfo?> Methods = new();
    private readonly List<Entry> entries = [];

    public void Schedule(Component owner, string methodName, float delay, float repeatRate)
    {
        var method = Find(owner.GetType(), methodName);
        if (method is null)
        {
            Log.Error($"Trying to Invoke method: {owner.GetType().Name}.{methodName} couldn't be called.");
            return;
        }
        entries.Add(new Entry(owner, methodName, Bind(method, owner), time.Time + Math.Max(0f, delay), repeatRate));
    }

    public void Cancel(Component owner, string? methodName)
    {
        foreach (var e in entries)
        {
            if (e.Owner == owner && (methodName is null || e.Name == methodName))
            {
                e.Cancelled = true;
            }
        }
    }

    public bool IsScheduled(Component owner, string methodName)
    {
        foreach (var e in entries)
        {
            if (!e.Cancelled && e.Owner == owner && e.Name == methodName)
            {
                return true;
            }
        }
        return false;
    }

    public void RunDue()
    {
        // Entries added by the calls of this pass lie past this count and wait for the next one,
        // even with a delay of 0.
        int count = entries.Count;
        for (int i = 0; i < count; i++)
        {
            var e = entries[i];
            if (e.Cancelled || e.DueAt > time.Time)
            {
                continue;
            }
            if (e.RepeatRate > 0f)
            {
                // Counts from the due time, not from now, so late frames do not shift the rhythm.
                // Due at 1.0 with rate 0.5 and run at 1.7, it moves to 1.5: one call now, another
                // next pass.
                e.DueAt += e.RepeatRate;
            }
            else
            {
                // Marked before the call, so the method sees itself as no longer scheduled and can
                // schedule itself anew.
                e.Cancelled = true;
            }
            if (e.Owner.IsAlive)
            {
                Call(e);
            }
        }
        entries.RemoveAll(static e => e.Cancelled);
    }

    private static MethodInfo? Find([DynamicallyAccessedMembers(CallbackMask.Looked)] Type type, string name)
    {
        if (!Methods.TryGetValue((type, name), out var method))
        {
            // Private methods declared in a base class are not found through the derived type.
            method = type.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
            Methods[(type, name)] = method;
        }
        return method;
    }

    /// <summary>A delegate made once per schedule: a reflected call on every repeat would allocate.</summary>
    private static Action Bind(MethodInfo method, Component owner) =>
        method.ReturnType == typeof(void) ? method.CreateDelegate<Action>(owner) : () => method.Invoke(owner, null);

    private static void Call(Entry e)
    {
        try
        {
            e.Call();
        }
        catch (Exception ex)
        {
            // A reflected Invoke wraps what the method threw, so the inner exception is reported;
            // the pass then goes on.
            Guard.Report(e.Owner.GetType().Name + "." + e.Name, ex is TargetInvocationException { InnerException: { } inner } ? inner : ex);
        }
    }

    private sealed class Entry(Component owner, string name, Action call, double dueAt, float repeatRate)
    {
        public Component Owner { get; } = owner;
        public string Name { get; } = name;
        public Action Call { get; } = call;
        public double DueAt { get; set; } = dueAt;
        public float RepeatRate { get; } = repeatRate;
        public bool Cancelled { get; set; }
    }
}
