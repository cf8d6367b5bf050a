using Survival.Building;
using Survival.Interaction;

namespace Survival.Crafting;

/// <summary>Keeps the look of a sequence station on the raft in step with its load.</summary>
public sealed class StationViewChangerManager : IDisposable
{
    private readonly List<IDisposable> _subscriptions = [];

    private readonly StationCellsChangeSignal _changed;
    private readonly NewBuildProxyHelper _raft;
    private readonly Stations _table;
    private readonly StationManager _stations;
    private readonly StationCellsChangeNeedInformationSignal _needInformation;

    public StationViewChangerManager(
        StationCellsChangeSignal changed,
        StationCellsChangeNeedInformationSignal needInformation,
        NewBuildProxyHelper raft,
        Stations table,
        StationManager stations,
        SequenceStationStorageData answers
    )
    {
        // The storage data is asked for so that it is listening before the first station is placed.
        _ = answers;
        (_changed, _raft, _table, _stations, _needInformation) = (changed, raft, table, stations, needInformation);
        _subscriptions.Add(_changed.Subscribe(OnChanged));
        _stations.ListenInitStation(station =>
        {
            if (station.Kind == StationKinds.Sequence)
                _needInformation.Fire(station);
        });
    }

    private void OnChanged(string uid, List<SequenceStationCellState> states) =>
        _raft
            .GetAll(true)
            .Where(part => part.Object is not null && _table.Find(part.Value.Uid) is not null)
            .Select(part => part.Object)
            .FirstOrDefault(part => part?.Get<UIStationComponent>()?._uid == uid)
            ?.Get<IStationChanger>()
            ?.Change(states);

    public void Dispose()
    {
        _subscriptions.ForEach(subscription => subscription.Dispose());
        _subscriptions.Clear();
    }
}

/// <summary>Shows one more look variant for each busy cell; the first is always shown.</summary>
public sealed class StationChangerComponent : Component, IStationChanger
{
    private List<StationChangeVariant>? _all;

    public void Change(List<SequenceStationCellState> states)
    {
        _all ??= [.. SceneObject.GetAllInChildren<StationChangeVariant>(includeInactive: true)];
        var busy = states.Count(state => state >= SequenceStationCellState.Waiting);
        foreach (var (i, variant) in _all.Index())
            variant.SceneObject.SetActive(busy >= i);
    }

    // A station is created a moment before its part is listed on the raft, so the first answer may have missed it.
    protected override void OnStart()
    {
        if (Resolve<StationManager>().FindInstance(SceneObject.Get<UIStationComponent>()?._uid) is { } station)
            Resolve<StationCellsChangeNeedInformationSignal>().Fire(station);
    }
}
