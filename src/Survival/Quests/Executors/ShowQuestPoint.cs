using Survival.Core;
using Survival.Interaction;

namespace Survival.Quests;

/// <summary>A named point of a location that the round pointer can lead to.</summary>
public sealed class QuestPoint(string uid) : Component
{
    public string Uid => uid;
}

/// <summary>Leads the player to a quest point, now or as soon as a location has some.</summary>
public sealed class ShowQuestPoint(QuestGuide guide) : IDisposable
{
    private readonly List<IDisposable> _subscriptions = [];

    private List<QuestPoint>? _points;
    private string? _deferred;

    public void Show(string uid)
    {
        _deferred = _points is null ? uid : null;
        if (_points?.Find(point => point.Uid == uid) is { } point)
            guide.PointAt(point.SceneObject);
        else if (_points is not null)
            Log.Error($"can't show point {uid} because point didn't find on location");
    }

    public void Hide() => guide.HidePointer();

    [Inject]
    private void Listen(MapLocationCreated created) => _subscriptions.AddRange([created.Subscribe(OnLocationCreated)]);

    private void OnLocationCreated(string uid, SceneObject root)
    {
        _points = [.. root.GetAllInChildren<QuestPoint>()];
        if (_deferred is not null)
            Show(_deferred);
    }

    public void Dispose()
    {
        _subscriptions.ForEach(subscription => subscription.Dispose());
        _subscriptions.Clear();
    }
}
