namespace Survival.Services;

/// <summary>Reports logged errors, keyed by their bracketed tag. Exceptions go to <see cref="CrashHandler"/> instead.</summary>
public sealed class DebugErrorToAnalytic : IDisposable
{
    private readonly AnalyticsManager _analyticsManager;

    public DebugErrorToAnalytic(AnalyticsManager analyticsManager)
    {
        _analyticsManager = analyticsManager;
        Log.Written += HandleLog;
    }

    public void Dispose() => Log.Written -= HandleLog;

    private void HandleLog(LogEntry entry)
    {
        if (entry is not { Level: LogLevel.Error, Exception: null, Message: var message })
            return;
        int end = message.IndexOf(']');
        var (key, value) = message.StartsWith('[')
            ? (message[..Math.Min(end + 2, message.Length)], message[(end + 1)..].TrimStart())
            : (message, "");
        _analyticsManager.Event("debug.log.error", ParameterTree.Of(key, value));
    }
}
