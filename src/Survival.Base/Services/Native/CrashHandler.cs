namespace Survival.Services;

/// <summary>Sends each distinct exception of the run to the crash reporter, one a frame.</summary>
public sealed class CrashHandler : ITickable, IDisposable
{
    // Waiting messages and their stack traces, oldest first: a pair is always added and taken together.
    private readonly Queue<string> _messages = [];
    private readonly Queue<string> _stackTrace = [];
    private readonly List<string> _cacheHandledExceptions = [];
    private readonly INativeBridge _handler;

    // An unhandled exception is announced on the thread that threw it.
    private readonly Lock _lock = new();

    public CrashHandler()
    {
        AppDomain.CurrentDomain.UnhandledException += HandleException;
        // Our console hands the exception itself over: an entry that carries one is one of the exception level.
        Log.Written += entry =>
            HandleLog(
                entry.Exception?.Message ?? entry.Message,
                entry.Exception?.StackTrace ?? "",
                isException: entry.Exception is not null
            );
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
            HandleLog(error.Message, error.StackTrace ?? "", isException: true);
    }

    private void HandleLog(string message, string stackTraceString, bool isException)
    {
        if (!isException)
            return;
        lock (_lock)
        {
            if (_cacheHandledExceptions.Contains(stackTraceString))
                return;
            _cacheHandledExceptions.Add(stackTraceString);
            _messages.Enqueue("Exception:" + message);
            _stackTrace.Enqueue(stackTraceString);
        }
    }

    private void SendCrash(string message, string stackTrace) => _handler.Invoke("sendCrash", message, stackTrace);
}
