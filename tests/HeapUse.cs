/// <summary>What a piece of work takes from the heap, for the tests that hold a step or a frame to taking nothing.</summary>
/// <remarks>
/// The runtime now and then allocates on the thread that it interrupts, once and at a moment that depends on the
/// load of the machine: as it compiles a method again, better, after enough calls, or starts the worker that does.
/// The work is therefore measured over a few runs and the least is kept: what the work itself takes from the heap,
/// it takes in every run.
/// </remarks>
internal static class HeapUse
{
    public const int Runs = 3;

    /// <summary>The fewest bytes that <paramref name="work"/> allocated on this thread in any of its runs.</summary>
    public static long Least(Action work)
    {
        var least = long.MaxValue;
        for (var run = 0; run < Runs; run++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            work();
            least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        return least;
    }
}
