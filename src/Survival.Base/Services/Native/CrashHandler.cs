namespace Survival.Services;

/// <summary>Sends each distinct exception of the run to the crash reporter, one a frame.</summary>
public sealed class CrashHandler : ITickable, IDisposable
{
    private readonly Queue<string> _messages;
    private readonly Queue<string> _stackTrace;
    private readonly List<string> _cacheHandledExceptions;
    private readonly INativeBridge _handler;

    // An unhandled exception is announced on the thread that threw it; the two queues change together under it.
    private readonly Lock _lock = new();

    public CrashHandler()
    {
        (_messages, _stackTrace, _cacheHandledExceptions) = (new(), new(), []);
        AppDomain.CurrentDomain.UnhandledException += HandleException;
        Log.Written += HandleLog;
        _handler = new AndroidStaticBridge("sdk.CrashReportHandler");
    }

    public void Tick()
    {
        string message,
            stackTrace;
        lock (_lock)
        {
            if (_messages.Count == 0 || _stackTrace.Count == 0)
                return;
            (message, stackTrace) = (_messages.Dequeue(), _stackTrace.Dequeue());
        }
        SendCrash(message, stackTrace);
    }

    // The process can outlive the run (a test host plays many); the run's reporter leaves with its run.
    public void Dispose() => AppDomain.CurrentDomain.UnhandledException -= HandleException;

    private void HandleException(object sender, UnhandledExceptionEventArgs args)
    {
        if (args.ExceptionObject is Exception error)
            HandleLog(new LogEntry(LogLevel.Error, error.Message, 0, error));
    }

    /// <summary>The engine's console hands its entries whole: an exception's entry is the one that carries it.</summary>
    private void HandleLog(LogEntry entry)
    {
        if (entry.Exception is not { } error)
            return;
        var stackTraceString = error.StackTrace ?? "";
        lock (_lock)
        {
            if (_cacheHandledExceptions.Contains(stackTraceString))
                return;
            _cacheHandledExceptions.Add(stackTraceString);
            _messages.Enqueue("Exception:" + error.Message);
            _stackTrace.Enqueue(stackTraceString);
        }
    }

    private void SendCrash(string message, string stackTrace) => _handler.Invoke("sendCrash", message, stackTrace);
}
