/*
 * Feeds exceptions to a CrashHandler through the log and looks at what it passes to the native
 * side. The test class plays both the native platform and the native object, and its constructor
 * registers it with the run before a handler is made. Logged exceptions wait in the handler until
 * Tick sends one through CallStatic, which adds it to _sent.
 */
using System.Reflection;
using Ostrel.Engine;
using Ostrel.Engine.Platform;
using Survival.Services;

namespace Survival.Tests.Services;

public sealed class CrashHandlerTests : INativePlatform, INativeObject, IDisposable
{
    private readonly Runtime _run = Runtime.Headless();
    private readonly List<string> _sent = [];

    public CrashHandlerTests() => _run.Services.Set<INativePlatform>(this);

    public void Dispose() => _run.Dispose();

    [Fact]
    public void Each_distinct_exception_is_sent_once_one_a_frame_oldest_first_and_plain_errors_never()
    {
        using var handler = new CrashHandler();
        // Thrown from two places, so that their stack traces differ.
        var first = Thrown(() => throw new InvalidOperationException("first"));
        var second = Thrown(() => throw new ArgumentException("second"));
        Log.Exception(first);
        Log.Exception(second);
        // The same exception again, with the same message and stack trace, must not be queued a
        // second time.
        Log.Exception(first);
        Log.Error("only an error");

        List<int> counts = [];
        for (int frame = 0; frame < 3; frame++)
        {
            handler.Tick();
            counts.Add(_sent.Count);
        }

        // Two distinct exceptions take two ticks, and the third tick finds nothing left: neither
        // the repeat nor the plain error adds a line.
        Assert.Equal([1, 2, 2], counts);
        Assert.Equal(
            [$"sendCrash Exception:first {first.StackTrace}", $"sendCrash Exception:second {second.StackTrace}"],
            _sent
        );
    }

    [Fact]
    public void A_reporter_stops_hearing_the_process_when_its_run_ends()
    {
        // The process outlives a run: a reporter left on its event would queue every later run's crashes too.
        var handler = new CrashHandler();
        // Checked before Dispose so that the later absence means something. If the private field
        // could not be found, the list would be empty and this line would fail, where the last
        // check alone would pass.
        Assert.Contains(ProcessListeners(), listener => listener.Target == handler);

        handler.Dispose();

        Assert.DoesNotContain(ProcessListeners(), listener => listener.Target == handler);

        // Reads the event's private backing field in AppContext, because an event does not show
        // its listeners to outside code. A missing field or an event without listeners gives an
        // empty array.
        static Delegate[] ProcessListeners() =>
            (
                typeof(AppContext)
                    .GetField("UnhandledException", BindingFlags.Static | BindingFlags.NonPublic)
                    ?.GetValue(null) as Delegate
            )?.GetInvocationList() ?? [];
    }

    /// <summary>
    /// An exception gets its stack trace only by being thrown, so it is thrown and caught here. The
    /// last throw stands outside the try, so an action that throws nothing fails the test and is
    /// not returned as a result.
    /// </summary>
    private static Exception Thrown(Action thrower)
    {
        try
        {
            thrower();
        }
        catch (Exception error)
        {
            return error;
        }
        throw new InvalidOperationException("Nothing was thrown.");
    }

    INativeObject INativePlatform.Activity => this;

    /// <summary>
    /// Another class name throws, so a handler that looked up the wrong class would not pass
    /// unnoticed.
    /// </summary>
    INativeObject INativePlatform.FindClass(string name) =>
        name == "sdk.CrashReportHandler" ? this : throw new ArgumentException(name);

    void INativePlatform.RequestAdvertisingId(Action<string, bool, string> onAnswer) { }

    object? INativeObject.Call(string method, params object[] arguments) => throw new NotSupportedException();

    object? INativeObject.CallStatic(string method, params object[] arguments)
    {
        _sent.Add(string.Join(' ', [method, .. arguments]));
        return null;
    }

    object? INativeObject.Get(string field) => null;

    object? INativeObject.GetStatic(string field) => null;
}
