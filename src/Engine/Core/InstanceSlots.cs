namespace TinyTrials.Engine.Core;

/// <summary>
/// The class-wide references of one runtime, one slot per type, so a class's static
/// <c>instance</c> stays what the scenes and saved keys expect while two runtimes on two threads
/// never see each other's. A read is an array index: no lookup, no allocation.
/// </summary>
public sealed class InstanceSlots
{
    private static int slotCount;
    private object?[] slots = new object?[16];

    /// <summary>The slot of <typeparamref name="T"/> in the runtime made current on this thread; empty when none is.</summary>
    public static T? Read<T>() where T : class => Runtime.CurrentOrNull?.Instances.Get<T>();

    /// <summary>Fills the slot of <typeparamref name="T"/> in the current runtime; with none current there is no slot to fill.</summary>
    public static void Write<T>(T? value) where T : class => Runtime.CurrentOrNull?.Instances.Set(value);

    public T? Get<T>() where T : class
    {
        int i = Slot<T>.Index;
        return i < slots.Length ? (T?)slots[i] : null;
    }

    public void Set<T>(T? value) where T : class
    {
        int i = Slot<T>.Index;
        if (i >= slots.Length)
        {
            Array.Resize(ref slots, Math.Max(i + 1, slots.Length * 2));
        }
        slots[i] = value;
    }

    // a type initialiser runs once per type, even with threads racing to it: one index per type
    private static class Slot<T>
    {
        public static readonly int Index = Interlocked.Increment(ref slotCount) - 1;
    }
}
