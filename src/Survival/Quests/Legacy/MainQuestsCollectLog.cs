using Survival.Core;
using Survival.Locations;
using Survival.Route;

namespace Survival.Quests;

/// <summary>A retired executor that acts in the resource location, at its quest's start or on arrival there.</summary>
public abstract class ResourceLocationExe(string quest) : QuestExe(quest)
{
    protected SceneObject? Location { get; private set; }

    protected abstract void OnReady(SceneObject location);

    protected override void OnStart()
    {
        if (Location is not null)
            OnReady(Location);
    }

    [Inject]
    private void ListenToLocations(MapLocationCreated created, MapLocationDestroyed destroyed) =>
        Keep(created.Subscribe(OnLocationCreated), destroyed.Subscribe(_ => Location = null));

    private void OnLocationCreated(string uid, SceneObject root)
    {
        if (uid != StoryLocations.Resources)
            return;
        Location = root;
        if (IsRunning)
            OnReady(root);
    }
}

/// <summary>A retired quest: arrows over the trees nearest to the raft.</summary>
public sealed class MainQuestsCollectLog(StatisticsAdd statistics, FlyView raft, QuestGuide guide)
    : ResourceLocationExe("CollectLog")
{
    private const int QUANTITY_LOGS_WITH_ARROWS = 10;

    private List<ResComponentMarker> _logs = [];

    protected override void OnReady(SceneObject location)
    {
        statistics.Fire("show.collect.log.dialog", 1);
        _logs = GetLogs(location);
        ResourceUtil.SetArrows(_logs, QUANTITY_LOGS_WITH_ARROWS);
        if (_logs is [var nearest, ..])
            guide.LookAt(nearest.Transform.Position, 1.5f);
    }

    /// <summary>The location's logs, nearest to the raft first.</summary>
    public List<ResComponentMarker> GetLogs(SceneObject location)
    {
        var logs = ResourceUtil.SortAroundPoint(
            location
                .GetAllInChildren<ResComponentMarker>()
                .Where(log => log.Uid.Contains("log", StringComparison.OrdinalIgnoreCase)),
            raft.Position
        );
        if (logs.Count == 0)
            Log.Error("Нет деревьев на земле для квеста");
        return logs;
    }

    protected override void OnEnd() => ResourceUtil.DestroyArrows(_logs.Where(log => !log.IsDestroyed));
}
