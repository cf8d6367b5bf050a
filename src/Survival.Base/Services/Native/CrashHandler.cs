namespace Survival.Services;

/// <summary>Sends each distinct exception of the run to the crash reporter, one a frame.</summary>
public sealed class CrashHandler : ITickable, IDisposable
{
    private readonly INativeBridge _handler = new AndroidStaticBridge("sdk.CrashReportHandler");
    private readonly Queue<(string Message, string StackTrace)> _waiting = [];
    private readonly HashSet<string> _cacheHandledExceptions = [];

    // An unhandled exception is announced on the thread that threw it.
    private readonly Lock _lock = new();

    public CrashHandler()
    {
        AppDomain.CurrentDomain.UnhandledException += HandleException;
        Log.Written += HandleLog;
    }

    public void Tick()
    {
        (string Message, string StackTrace) crash;
        lock (_lock)
            if (!_waiting.TryDequeue(out crash))
                return;
        SendCrash(crash.Message, crash.StackTrace);
    }

    // The process can outlive the run (a test host plays many); the run's reporter leaves with its run.
    public void Dispose() => AppDomain.CurrentDomain.UnhandledException -= HandleException;

    private void SendCrash(string message, string stackTrace) => _handler.Invoke("sendCrash", message, stackTrace);

    private void HandleException(object sender, UnhandledExceptionEventArgs args) =>
        Enqueue(args.ExceptionObject as Exception);

    private void HandleLog(LogEntry entry) => Enqueue(entry.Exception);

    private void Enqueue(Exception? error)
    {
        if (error is null)
            return;
        string stackTrace = error.StackTrace ?? "";
        lock (_lock)
            if (_cacheHandledExceptions.Add(stackTrace))
                _waiting.Enqueue(("Exception:" + error.Message, stackTrace));
    }
}
