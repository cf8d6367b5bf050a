using Survival.Crafting;

namespace Survival.Inventory;

/// <summary>The storages of all placed chests, so that recipes can draw on them.</summary>
public sealed class ChestsBackpack(StationManager stations)
{
    // Not cached: a list kept across a chest's removal would let recipes draw on a chest that is gone.
    public List<IStorage> GetAllChests() =>
        [
            .. stations
                .FindInstancesByKind(StationKinds.ChestExtendable)
                .Select(chest => chest.StorageInput)
                .OfType<IStorage>(),
        ];
}
