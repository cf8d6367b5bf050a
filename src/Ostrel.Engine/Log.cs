/*
 * Each logging call ends in one private method, which stamps the message with the current frame,
 * keeps errors up to a limit, then calls the run's listeners before returning to the caller.
 */
namespace Ostrel.Engine;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}

public sealed record LogEntry(LogLevel Level, string Message, long Frame, Exception? Exception = null);

/// <summary>The engine's console. The host decides where its lines go.</summary>
public static class Log
{
    private const int MaxErrorsKept = 200;

    private static readonly RunLocal<Action<LogEntry>?> Listeners = new();
    private static readonly RunLocal<List<LogEntry>> Kept = new(() => []);

    public static event Action<LogEntry>? Written
    {
        add => Listeners.Value += value;
        remove => Listeners.Value -= value;
    }

    /// <summary>The first errors of the run.</summary>
    public static List<LogEntry> Errors => Kept.Value;

    public static void Info(object? message) => Write(LogLevel.Info, message);

    public static void Warning(object? message) => Write(LogLevel.Warning, message);

    public static void Error(object? message) => Write(LogLevel.Error, message);

    public static void Exception(Exception error) => Write(LogLevel.Error, error);

    private static void Write(LogLevel level, object? message)
    {
        // A null message becomes empty text. An exception is kept as an object too, with its full
        // ToString text as the message.
        var entry = new LogEntry(level, message?.ToString() ?? "", Time.Frame, message as Exception);
        // Errors are stored before listeners run, so one is kept even if a listener throws. Past
        // the limit, they still reach the listeners.
        if (level == LogLevel.Error && Errors.Count < MaxErrorsKept)
            Errors.Add(entry);
        Listeners.Value?.Invoke(entry);
    }
}
