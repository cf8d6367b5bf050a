using System.Runtime.CompilerServices;

namespace Survival.Tests;

/// <summary>
/// Many tests wait on a blocked thread while the game's requests finish on the pool. With every pool thread blocked,
/// a request's next step waits for the pool to grow, about a thread a second, and the request's time runs out on a
/// busy machine. A floor well above the number of tests run at once keeps a thread free for them.
/// </summary>
internal static class ThreadPoolFloor
{
    [ModuleInitializer]
    internal static void Raise()
    {
        ThreadPool.GetMinThreads(out var workers, out var ports);
        var floor = Math.Max(64, 4 * Environment.ProcessorCount);
        ThreadPool.SetMinThreads(Math.Max(workers, floor), Math.Max(ports, floor));
    }
}
