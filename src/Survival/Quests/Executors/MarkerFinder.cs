using Survival.Interaction;

namespace Survival.Quests;

/// <summary>Waits for scene components by uid, looking again every fifteenth frame until each has turned up.</summary>
public abstract class MarkerFinder<T> : IDisposable, ITickable
{
    protected readonly List<IDisposable> _subscriptions = [];

    private const int FramesBetweenSearches = 15;

    private readonly Dictionary<string, Action<T>> _awaitingList = [];
    private int _pause;

    /// <summary>Replaces any earlier wait for this uid, and answers at once when the object is already there.</summary>
    public void SetMarkerWait(string uid, Action<T> answer)
    {
        _awaitingList[uid] = answer;
        TryGetMarker();
    }

    public void RemoveMarkerWait(string uid) => _awaitingList.Remove(uid);

    public void Tick()
    {
        if (_awaitingList.Count == 0 || ++_pause < FramesBetweenSearches)
            return;
        _pause = 0;
        TryGetMarker();
    }

    protected abstract IEnumerable<T> Candidates();

    protected abstract string UidOf(T candidate);

    /// <summary>Whether a wait is answered before it is forgotten, so that a new wait the answer makes is lost.</summary>
    protected virtual bool AnswersFirst => false;

    /// <summary>Answers, and forgets, every wait whose object is there now.</summary>
    public void TryGetMarker()
    {
        foreach (var candidate in Candidates().ToArray())
        {
            var uid = UidOf(candidate);
            if (!_awaitingList.TryGetValue(uid, out var answer))
                continue;
            if (AnswersFirst)
            {
                answer(candidate);
                _awaitingList.Remove(uid);
            }
            else
            {
                _awaitingList.Remove(uid);
                answer(candidate);
            }
        }
    }

    public void Dispose()
    {
        _subscriptions.ForEach(subscription => subscription.Dispose());
        _subscriptions.Clear();
    }

    protected void Keep(params IDisposable[] subscriptions) => _subscriptions.AddRange(subscriptions);
}
