/*
 * Times named stretches of code: Start stamps a uid, Stop turns the stamp into seconds and appends
 * them to that uid's list, and the reports work out their figures from those lists. Start must
 * come before Stop for the same uid.
 */
using System.Diagnostics;

namespace Survival.Core.Legacy;

/// <summary>Named stopwatches for measuring code, with reports to the log.</summary>
public sealed class Chronometr
{
    private readonly Dictionary<string, List<double>> _accumulator = [];
    private readonly Dictionary<string, long> _inProgress = [];

    /// <summary>
    /// Starting a uid again overwrites its stamp, so the measurement begins afresh.
    /// </summary>
    public void Start(string uid) => _inProgress[uid] = Stopwatch.GetTimestamp();

    public void Stop(string uid)
    {
        // The stamp is kept, so a second Stop adds another sample counted from the same Start. A
        // uid that was never started throws.
        var seconds = Stopwatch.GetElapsedTime(_inProgress[uid]).TotalSeconds;
        _accumulator.TryAdd(uid, []);
        _accumulator[uid].Add(seconds);
    }

    public void Print(string uid) => Log.Info(Pretty(uid, _accumulator[uid]));

    public void Report() => Log.Info(string.Concat(_accumulator.Select(watch => Pretty(watch.Key, watch.Value))));

    public void Csv() =>
        Log.Info(
            "uid;min;max;avg;total;events\n"
                + string.Concat(_accumulator.Select(watch => ToCsv(watch.Key, watch.Value)))
        );

    public void Clear()
    {
        _accumulator.Clear();
        _inProgress.Clear();
    }

    private static string Pretty(string uid, List<double> times) =>
        $"{uid}\tmin: {times.Min():F4}\tmax: {times.Max():F4}\tavg: {times.Average():F4}\ttotal: {times.Sum():F4}\tevents: {times.Count}\n";

    private static string ToCsv(string uid, List<double> times) =>
        $"{uid};{times.Min():F4};{times.Max():F4};{times.Average():F4};{times.Sum():F4};{times.Count:F4}\n";
}
