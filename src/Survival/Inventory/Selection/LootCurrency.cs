using Survival.Core;
using Survival.Locations;
using Survival.Progression;
using Survival.Shop;

namespace Survival.Inventory;

/// <summary>Turns dublons and perk cards dragged out of a loot container into the player's counters.</summary>
public sealed class LootCurrency(Lazy<DropContainerManager> containers, DublonSignals dublons, PerkAddSignal perks)
{
    /// <summary>Empties the cell and answers true when it held one of the two.</summary>
    public bool TryCollect(Cell cell)
    {
        if (cell.Thing is not { } item || (!item.Uid.Is(KnownItems.Dublon) && item.Kind != ThingClass.Perk))
            return false;
        var (quantity, source) = (cell.Quantity, containers.Value.Current?.Uid ?? "");
        cell.Reset();
        if (item.Kind == ThingClass.Perk)
            perks.Fire(quantity, source);
        else
            dublons.DublonAdd.Fire(quantity, source);
        return true;
    }
}
