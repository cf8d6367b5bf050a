using System.Diagnostics;
using System.Globalization;
using System.Text;

namespace Survival.Core.Legacy;

/// <summary>Named stopwatches for measuring code, with reports to the log.</summary>
public static class Chronometr
{
    public const string Epsilon = "F4";
    public const string CsvDelimiter = ";";

    // Kept for the run rather than the process: one process plays many runs, and no static may carry one run's
    // measures into the next.
    private static readonly RunLocal<Dictionary<string, List<double>>> Measured = new(() => []);
    private static readonly RunLocal<Dictionary<string, double>> Started = new(() => []);
    private static readonly RunLocal<StringBuilder> Lines = new(() => new());

    /// <summary>The measured durations of each stopwatch, in seconds.</summary>
    public static Dictionary<string, List<double>> Accumulator => Measured.Value;

    /// <summary>When each stopwatch was last started, in seconds.</summary>
    public static Dictionary<string, double> InProgress => Started.Value;

    public static StringBuilder Builder => Lines.Value;

    // Measured on the wall clock: the run's own clocks stand still within a frame.
    private static double Now => Stopwatch.GetTimestamp() / (double)Stopwatch.Frequency;

    public static void Start(string uid) => InProgress[uid] = Now;

    public static void Stop(string uid)
    {
        var seconds = Now - InProgress[uid];
        if (!Accumulator.TryGetValue(uid, out var times))
            Accumulator[uid] = times = [];
        times.Add(seconds);
    }

    public static double Min(double a, double b) => a < b ? a : b;

    public static double Max(double a, double b) => a > b ? a : b;

    public static void Write(string uid, Action<string, double, double, double, int> printer)
    {
        var (sum, min, max, count) = (0.0, 100000.0, -10000.0, 0);
        foreach (var time in Accumulator[uid])
            (sum, min, max, count) = (sum + time, Min(min, time), Max(max, time), count + 1);
        printer(uid, min, max, sum, count);
    }

    public static void Pretty(string uid, double min, double max, double sum, int count) =>
        Builder.Append(
            $"{uid}\tmin: {Text(min)}\tmax: {Text(max)}\tavg: {Text(sum / count)}\ttotal: {Text(sum)}\tevents: {count}\n"
        );

    public static void ToCsv(string uid, double min, double max, double sum, int count) =>
        Builder.Append(
            string.Join(CsvDelimiter, uid, Text(min), Text(max), Text(sum / count), Text(sum), Text(count)) + "\n"
        );

    public static void Print(string uid)
    {
        Write(uid, Pretty);
        Flush();
    }

    public static void Report()
    {
        foreach (var uid in Accumulator.Keys)
            Write(uid, Pretty);
        Flush();
    }

    public static void Csv()
    {
        Builder.Append(string.Join(CsvDelimiter, "uid", "min", "max", "avg", "total", "events") + "\n");
        foreach (var uid in Accumulator.Keys)
            Write(uid, ToCsv);
        Flush();
    }

    public static void Flush()
    {
        Log.Info(Builder.ToString());
        Builder.Clear();
    }

    public static void Clear()
    {
        Accumulator.Clear();
        InProgress.Clear();
        Builder.Clear();
    }

    private static string Text(double value) => value.ToString(Epsilon, CultureInfo.InvariantCulture);
}
