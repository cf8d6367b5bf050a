/*
 * Each helper drives routines by calling Pump on a CoRoutine of its own until it reports the end.
 * The SyncWait methods do so in one blocking loop, while the others are iterators that advance
 * only as their caller steps them.
 */
namespace Survival.Core;

/// <summary>Waits and combinations for routines that a <see cref="CoRoutine"/> runs.</summary>
public static class CoRoutineUtil
{
    public static IEnumerator WaitSeconds(float seconds)
    {
        // The clock starts at the first step, not at the call; zero seconds ends without a pause.
        for (var start = Time.RealTime; Time.RealTime - start < seconds; )
            yield return null;
    }

    public static void SyncWait(IEnumerator routine) => SyncWaitGet<object>(routine);

    public static void SyncWaitWithTimeout(IEnumerator routine, float timeout)
    {
        // The run's own clocks stand still inside a frame.
        var watch = System.Diagnostics.Stopwatch.StartNew();
        // Time is checked only between steps, so a step that blocks is not cut short.
        for (var runner = new CoRoutine(routine); runner.Pump(); )
            if (watch.Elapsed.TotalSeconds > timeout)
                throw new TimeoutException();
    }

    public static T? SyncWaitGet<T>(IEnumerator routine)
    {
        var runner = new CoRoutine(routine);
        // No frame passes in this loop, so a routine waiting on Time.RealTime, such as
        // WaitSeconds, would never end.
        while (runner.Pump()) { }
        return (T?)runner.ReturnValue;
    }

    public static T? SyncWaitGet<T>(IEnumerator<T> routine) => SyncWaitGet<T>((IEnumerator)routine);

    /// <summary>Runs a routine and yields its final value as a <typeparamref name="T"/>.</summary>
    public static IEnumerator<T?> Wrap<T>(IEnumerator routine)
    {
        var runner = new CoRoutine(routine);
        while (runner.Pump())
            yield return default;
        yield return runner.ReturnValue switch
        {
            null => default,
            T value => value,
            var other => throw new CoRoutine.AssertException(
                $"Unexpected type returned from coroutine!  Expected '{typeof(T).Name}' and found '{other.GetType().Name}'"
            ),
        };
    }

    public static IEnumerator MakeParallelGroup(IEnumerable<IEnumerator> routines)
    {
        var runners = routines.Select(x => new CoRoutine(x)).ToList();
        while (runners.Count > 0)
        {
            foreach (var runner in runners)
                runner.Pump();
            // Pump throws on a finished runner, so these must go before the next round.
            runners.RemoveAll(x => x.IsDone);
            yield return null;
        }
    }
}
