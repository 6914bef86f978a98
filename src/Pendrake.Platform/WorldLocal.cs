using System.Runtime.CompilerServices;

namespace Pendrake.Platform;

/// <summary>A variable with one value for each <see cref="World"/>: what a mutable static field would otherwise be.</summary>
/// <param name="initial">Makes the first value, on first use in each world.</param>
public sealed class WorldLocal<T>(Func<T>? initial = null)
{
    readonly int slot = WorldLocalSlots.Next();

    public T Value
    {
        get => (Find() ?? Store(initial is null ? default! : initial())).Value!;
        set => (Find() ?? Store(value)).Value = value;
    }

    StrongBox<T>? Find()
    {
        var locals = World.Current.Locals;
        return slot < locals.Count ? (StrongBox<T>?)locals[slot] : null;
    }

    StrongBox<T> Store(T value)
    {
        var locals = World.Current.Locals;
        while (locals.Count <= slot)
            locals.Add(null);
        var box = new StrongBox<T>(value);
        locals[slot] = box;
        return box;
    }
}

/// <summary>Numbers the world-local variables of every type.</summary>
file static class WorldLocalSlots
{
    static int count;

    public static int Next() => Interlocked.Increment(ref count) - 1;
}
