/*
 * Puts arrows over the logs nearest to the raft and turns the player's look to the closest one, as
 * soon as the quest is started and the resource location exists. The two may come in either order:
 * StartQuest sets the flag, the creation signal brings the location, and whichever is second shows
 * the dialog and calls SetArrows. GetLogs gives the list both for placing the arrows and for
 * taking them away in EndQuest.
 */
using Survival.Core;
using Survival.Interaction;
using Survival.Locations;
using Survival.Route;

namespace Survival.Quests;

/// <summary>A retired quest: arrows over the trees nearest to the raft in the resource location.</summary>
public sealed class MainQuestsCollectLog : IDisposable, ITutorialExe
{
    private readonly List<IDisposable> _subscriptions = [];

    private const int QUANTITY_LOGS_WITH_ARROWS = 10;

    private readonly MapLocationCreated _mapLocationCreated;
    private readonly MapLocationDestroyed _mapLocationDestroyed;
    private readonly StatisticsAdd _statisticsAdd;
    private readonly FlyView _flyView;
    private readonly PlayerLookAt _playerLookAt;
    private bool _questStarted;
    private SceneObject? _location;
    private bool _arrowsCreated;

    public MainQuestsCollectLog(
        MapLocationCreated mapLocationCreated,
        MapLocationDestroyed mapLocationDestroyed,
        StatisticsAdd statisticsAdd,
        FlyView flyView,
        PlayerLookAt playerLookAt
    )
    {
        _mapLocationCreated = mapLocationCreated;
        _mapLocationDestroyed = mapLocationDestroyed;
        _statisticsAdd = statisticsAdd;
        _flyView = flyView;
        _playerLookAt = playerLookAt;
        _subscriptions.AddRange([
            _mapLocationCreated.Subscribe(OnMapLocationCreated),
            _mapLocationDestroyed.Subscribe(OnMapLocationDestroyed),
        ]);
    }

    public string Quest => "CollectLog";

    public void StartQuest()
    {
        _questStarted = true;
        // Without a location the rest is left to OnMapLocationCreated; with arrows already up, a
        // second start must not repeat the dialog.
        if (_location is null || _arrowsCreated)
            return;
        ShowDialog();
        SetArrows(_location);
    }

    public void EndQuest()
    {
        _questStarted = false;
        DestroyArrows();
    }

    /// <summary>The location's logs, nearest to the raft first; none when it has no log.</summary>
    public List<ResComponentMarker>? GetLogs(SceneObject location)
    {
        // The match ignores case, and distances are taken from the raft's position at the time of
        // the call, so the order can differ between calls.
        List<ResComponentMarker> logs =
        [
            .. location
                .GetAllInChildren<ResComponentMarker>()
                .Where(log => log.Uid.ToLowerInvariant().Contains("log", StringComparison.Ordinal))
                .OrderBy(log => Vector3.Distance(log.Transform.Position, _flyView.Position)),
        ];
        if (logs.Count > 0)
            return logs;
        Log.Error("Нет деревьев на земле для квеста");
        return null;
    }

    private void OnMapLocationCreated(string uid, SceneObject root)
    {
        if (uid != StoryLocations.Resources)
            return;
        _location = root;
        if (!_questStarted)
            return;
        ShowDialog();
        SetArrows(root);
    }

    private void OnMapLocationDestroyed(string uid) => _location = null;

    private void ShowDialog() => _statisticsAdd.Fire("show.collect.log.dialog", 1);

    private void SetArrows(SceneObject location)
    {
        if (GetLogs(location) is not { } logs)
            return;
        // Ten arrows at most; a shorter list gets one for each log. GetLogs returns null instead
        // of an empty list, so logs[0] below exists.
        foreach (var log in logs.Take(QUANTITY_LOGS_WITH_ARROWS))
            QuestArrows.PlaceOver(log.SceneObject, 1);
        _playerLookAt.Fire(logs[0].Transform.Position, 1.5f);
        _arrowsCreated = true;
    }

    private void DestroyArrows()
    {
        // Walks the whole list, not the first ten, because the nearest logs may have changed since
        // the arrows were placed; a log without an arrow is passed over.
        if (_location is not null && GetLogs(_location) is { } logs)
            foreach (var log in logs)
                QuestArrows.Find(log.SceneObject)?.SceneObject.Destroy();
        _arrowsCreated = false;
    }

    public void Dispose()
    {
        _subscriptions.ForEach(subscription => subscription.Dispose());
        _subscriptions.Clear();
    }
}
