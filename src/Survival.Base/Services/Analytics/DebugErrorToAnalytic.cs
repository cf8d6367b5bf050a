/*
 * Listens to the log from the component's creation to its destruction and turns each error entry
 * without an exception into one "debug.log.error" event. Entries that come before the analytics
 * manager is injected are dropped.
 */
namespace Survival.Services;

/// <summary>Reports logged errors, keyed by their bracketed tag. Exceptions go to <see cref="CrashHandler"/> instead.</summary>
public sealed class DebugErrorToAnalytic : Component
{
    private AnalyticsManager? _analyticsManager;

    [Inject]
    private void Construct(AnalyticsManager analyticsManager) => _analyticsManager = analyticsManager;

    protected override void OnCreated() => Log.Written += HandleLog;

    protected override void OnDestroyed() => Log.Written -= HandleLog;

    private void HandleLog(LogEntry entry)
    {
        if (entry is not { Level: LogLevel.Error, Exception: null, Message: var message } || _analyticsManager is null)
            return;
        int end = message.IndexOf(']');
        // "[Shop] No price" gives the key "[Shop] ", with its trailing space, and the value "No
        // price". Min keeps the slice inside a message that ends at its bracket.
        var (key, value) = message.StartsWith('[')
            ? (message[..Math.Min(end + 2, message.Length)], message[(end + 1)..].TrimStart())
            : (message, "");
        _analyticsManager.Event("debug.log.error", ParameterTree.Of(key, value));
    }
}
