using Survival.Crafting;

namespace Survival.Locations;

/// <summary>The production stations that live inside the base's buildings.</summary>
public sealed class StationsInBuildingsManager(
    BaseBuildingsData table,
    StationManager stations,
    ISequenceStationManager sequence,
    OpenStationInBuilding open
)
{
    private const string UniquePrefix = "base.building.";

    // The stations' states are asked for every second while on the base.
    private readonly Dictionary<string, string> _uniques = [];

    // What the station manager is handed to call when these stations go; nothing needs doing then.
    private readonly Action _dispose = () => { };
    private bool _stationOpen;

    public static string GetUnique(string uid) => UniquePrefix + uid;

    public void Init()
    {
        foreach (var row in table.GetAll().Where(row => row.Type == BaseBuildingType.Station))
            stations.InitializeStationInBuilding(GetUnique(row.Uid), row.AddParameter, _dispose);
    }

    public BaseBuildingEnterPlaceState GetStationStatus(BaseBuildingValue row) =>
        (
            stations.FindInstance(UniqueOf(row.Uid)) is { Kind: "Sequence" } station
                ? MainCellOf(station)
                : SequenceStationCellState.Empty
        ) switch
        {
            SequenceStationCellState.Waiting => BaseBuildingEnterPlaceState.WorkNow,
            SequenceStationCellState.Ready => BaseBuildingEnterPlaceState.CanTakeReadyThing,
            _ => BaseBuildingEnterPlaceState.Downtime,
        };

    public void Open(string uid)
    {
        open.Fire(GetUnique(uid));
        _stationOpen = true;
    }

    public void Close() => _stationOpen = false;

    public void Dispose() => _dispose();

    private string UniqueOf(string uid)
    {
        if (!_uniques.TryGetValue(uid, out var unique))
            _uniques[uid] = unique = GetUnique(uid);
        return unique;
    }

    // The model holds one station at a time, and an open window is using it.
    private SequenceStationCellState MainCellOf(StationInstance station)
    {
        if (_stationOpen)
            return sequence.GetMainCellState(station);
        var before = sequence.Init(station);
        sequence.CheckEndCooking();
        var state = sequence.GetMainCellState();
        if (before is not null)
            sequence.Init(before);
        return state;
    }
}
