namespace Survival.Core;

/// <summary>Runs routines for plain classes, one step a frame, and drops any that throws.</summary>
public sealed class AsyncProcessor : ITickable
{
    private readonly List<CoroutineInfo> _newWorkers = [];
    private readonly List<CoroutineInfo> _workers = [];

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
        _workers.AddRange(_newWorkers);
        _newWorkers.Clear();
        foreach (var worker in _workers)
        {
            try
            {
                worker.IsFinished = !worker.CoRoutine.Pump();
            }
            catch (Exception error)
            {
                worker.IsFinished = true;
                Log.Exception(error);
            }
        }
        _workers.RemoveAll(x => x.IsFinished);
    }

    private static IEnumerator WaitUntilFinished(CoroutineInfo info)
    {
        while (!info.IsFinished)
            yield return null;
    }

    private sealed record CoroutineInfo(CoRoutine CoRoutine)
    {
        public bool IsFinished { get; set; }
    }
}
