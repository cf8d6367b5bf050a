/*
 * Gives each instance a process-wide slot number and keeps its value in the current runtime's slot
 * array, so access throws when no runtime is current.
 */
using System.Runtime.CompilerServices;

namespace Ostrel.Engine;

/// <summary>A value of which each <see cref="Runtime"/> has its own, made on first use.</summary>
public sealed class RunLocal<T>(Func<T>? create = null)
{
    private readonly int _index = RunLocalSlots.Next();

    public T Value
    {
        get => Box.Value!;
        set => Box.Value = value;
    }

    private StrongBox<T> Box
    {
        get
        {
            var runtime = Runtime.Current;
            if (runtime.Slot(_index) is { } made)
                return Unsafe.As<StrongBox<T>>(made);
            // The factory runs before the slot is fetched again, because it may touch other
            // run-local values and so resize the array.
            var box = create is null ? new StrongBox<T>() : new StrongBox<T>(create());
            runtime.Slot(_index) = box;
            return box;
        }
    }
}

internal static class RunLocalSlots
{
    private static readonly StrongBox<int> Count = new();

    public static int Next() => Interlocked.Increment(ref Count.Value);
}
