using Survival.Crafting;

namespace Survival.Inventory;

/// <summary>The storages of all placed chests, so that recipes can draw on them. The list is made again whenever a chest starts.</summary>
public sealed class ChestsBackpack
{
    private readonly StationManager _stations;
    private readonly ContainersFactory _containers;
    private List<IStorage>? _answer;

    public ChestsBackpack(StationManager stations, ContainersFactory containers)
    {
        (_stations, _containers) = (stations, containers);
        stations.ListenInitStation(OnStationInit);
    }

    public List<IStorage> GetAllChests() => _answer ??= Chests();

    private void OnStationInit(StationInstance instance)
    {
        if (instance.Kind == StationKinds.ChestExtendable)
            _answer = Chests();
    }

    private List<IStorage> Chests() =>
        [
            .. _stations
                .FindInstancesByKind(StationKinds.ChestExtendable)
                .Select(chest => chest.StorageInput)
                .OfType<IStorage>(),
        ];
}
