using System.Collections.Concurrent;

namespace Ostrel.Engine.Timing;

/// <summary>Carries work from any thread to the start of the run's next step, in the order it was posted.</summary>
public sealed class MainThread
{
    private readonly ConcurrentQueue<Action> _posted = [];

    public MainThread() => Runtime.Current.Schedule(FramePhase.Input, RunPosted);

    public void Post(Action work) => _posted.Enqueue(work);

    private void RunPosted()
    {
        while (_posted.TryDequeue(out var work))
            Runtime.Guard(work);
    }
}
