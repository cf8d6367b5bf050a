namespace Survival.Quests;

/// <summary>Marks a part of the interface for the tutorial's executors to find.</summary>
public sealed class TutorialComponent(string uid) : Component
{
    public string Uid = uid;
}

/// <summary>Waits for active objects that carry a <see cref="TutorialComponent"/>, looking again every fifteenth frame.</summary>
public sealed class FinderForTutorialComponents : ITickable
{
    private const int FramesBetweenSearches = 15;

    private readonly Dictionary<string, Action<TutorialComponent>> _awaitingList = [];
    private int _pause;

    /// <summary>Replaces any earlier wait for this uid, and answers at once when the object is already there.</summary>
    public void SetMarkerWait(string uid, Action<TutorialComponent> answer)
    {
        _awaitingList[uid] = answer;
        TryGetMarker();
    }

    public void RemoveMarkerWait(string uid) => _awaitingList.Remove(uid);

    public void Tick()
    {
        if (_awaitingList.Count == 0)
            return;
        if (++_pause < FramesBetweenSearches)
            return;
        _pause = 0;
        TryGetMarker();
    }

    /// <summary>Forgets, then answers, every wait whose object is there now; the first of one uid is the one told.</summary>
    public void TryGetMarker()
    {
        foreach (var component in SceneObject.FindAll<TutorialComponent>())
        {
            if (!_awaitingList.TryGetValue(component.Uid, out var answer))
                continue;
            _awaitingList.Remove(component.Uid);
            answer(component);
        }
    }
}
