using Survival.Core;
using Survival.Locations;

namespace Survival.Inventory;

/// <summary>Turns dublons and perk cards dragged out of a loot container into the player's counters.</summary>
public sealed class LootCurrency(Lazy<DropContainerManager> containers, DublonSignals dublons, PerkAddSignal perks)
{
    /// <summary>
    /// Takes a stack of dublons or perk cards from the marked cell of the container it is dragged from, and counts it.
    /// Answers true for dublons, whose drop moves nothing else; perk cards go on as a drop of the emptied cell. When
    /// no cell of that container is marked any more (a drop within the same container), nothing is taken.
    /// </summary>
    public bool TryCollect(Cell giving, CellContainer from)
    {
        if (giving.Thing is not { } item)
            return false;
        var isDublon = item.Uid.Is(KnownItems.Dublon);
        if (!isDublon && item.Kind != ThingClass.Perk)
            return false;
        var cells = from.Storage.Cells;
        var index = Array.FindIndex(cells, cell => cell.Selected) is var marked and >= 0 ? marked : cells.Length;
        var (quantity, source) = (giving.Quantity, containers.Value.Current?.Uid ?? "");
        if (from.Remove(index, item.Uid, quantity))
        {
            if (isDublon)
                dublons.DublonAdd.Fire(quantity, source);
            else
                perks.Fire(quantity, source);
        }
        return isDublon;
    }
}
