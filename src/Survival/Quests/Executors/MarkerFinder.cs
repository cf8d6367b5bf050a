using Survival.Interaction;

namespace Survival.Quests;

/// <summary>Waits for scene components by uid, looking again every fifteenth frame until each has turned up.</summary>
public abstract class MarkerFinder<T> : Subscriber, ITickable
{
    private const int FramesBetweenSearches = 15;

    private readonly Dictionary<string, Action<T>> _waits = [];
    private int _frames;

    /// <summary>Replaces any earlier wait for this uid, and answers at once when the object is already there.</summary>
    public void SetMarkerWait(string uid, Action<T> answer)
    {
        _waits[uid] = answer;
        TryGetMarker();
    }

    public void RemoveMarkerWait(string uid) => _waits.Remove(uid);

    public void Tick()
    {
        if (_waits.Count == 0 || ++_frames < FramesBetweenSearches)
            return;
        _frames = 0;
        TryGetMarker();
    }

    protected abstract IEnumerable<T> Candidates();

    protected abstract string UidOf(T candidate);

    /// <summary>Answers, and forgets, every wait whose object is there now.</summary>
    public void TryGetMarker()
    {
        foreach (var candidate in Candidates().ToArray())
            if (_waits.Remove(UidOf(candidate), out var answer))
                answer(candidate);
    }
}
