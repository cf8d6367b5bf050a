namespace Survival.Core;

/// <summary>Runs routines for plain classes, one step a frame, and drops any that throws.</summary>
public sealed class AsyncProcessor : ITickable
{
    private readonly List<CoroutineInfo> _newWorkers = [];
    private readonly LinkedList<CoroutineInfo> _workers = [];

    public bool IsRunning => _workers.Count > 0 || _newWorkers.Count > 0;

    /// <summary>Hands in a routine; the result is a routine that waits for it to end.</summary>
    public IEnumerator Process(IEnumerator routine) => ProcessInternal(routine);

    public IEnumerator ProcessInternal(IEnumerator routine)
    {
        var info = new CoroutineInfo(new CoRoutine(routine));
        _newWorkers.Add(info);
        return WaitUntilFinished(info);
    }

    public void Tick()
    {
        StartNewWorkers();
        if (_workers.Count == 0)
            return;
        for (var node = _workers.First; node is not null; )
        {
            var (worker, next) = (node.Value, node.Next);
            try
            {
                worker.IsFinished = !worker.CoRoutine.Pump();
            }
            catch (Exception error)
            {
                worker.IsFinished = true;
                Log.Exception(error);
            }
            if (worker.IsFinished)
                _workers.Remove(node);
            node = next;
        }
        // Routines handed in by those just pumped take their first step on the next frame.
        StartNewWorkers();
    }

    private void StartNewWorkers()
    {
        foreach (var worker in _newWorkers)
            _workers.AddLast(worker);
        _newWorkers.Clear();
    }

    private static IEnumerator WaitUntilFinished(CoroutineInfo info)
    {
        while (!info.IsFinished)
            yield return null;
    }

    private sealed class CoroutineInfo(CoRoutine coRoutine)
    {
        public CoRoutine CoRoutine = coRoutine;
        public bool IsFinished;
    }
}
