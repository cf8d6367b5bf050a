/*
 * Moves fuel one item at a time from the first backpack storage into the burner's cells, until the
 * loaded seconds and the waiting items together would fill the tank.
 */
using Survival.Core;
using Survival.Inventory;

namespace Survival.Crafting;

/// <summary>The fill button: moves as much fuel from the inventory into the burner's store as the tank can take.</summary>
public sealed class BurnerFiller(
    BurnerManager burner,
    PlayerBackpacksManager backpacks,
    FuelSettings settings,
    SelectionManager selection
)
{
    private bool HasRoom => burner.GetFutureFuel() < burner.GetMaxFuel();

    public bool IsFillButtonActive() => HasRoom && BestFuelCarried() is not null;

    public string GetHintForInactiveButton() => HasRoom ? "NoFuelForFill" : "MaxFuelForFill";

    public void OnFill()
    {
        // Started stacks are topped up before empty cells are used, so a new cell is not spent on
        // fuel that still fits an old one.
        foreach (var cell in burner.Fuel.Cells)
            if (cell.Thing is { } held)
                Transfer(cell, held);
        foreach (var cell in burner.Fuel.Cells)
            if (cell.IsEmpty() && BestFuelCarried() is { } best)
                Transfer(cell, best);
        selection.Redraw();
    }

    private Item? BestFuelCarried() =>
        settings
            .Res.Order()
            .Select(row => backpacks.GetFirstStorage().Find(new ThingType(row.ItemUid))?.Thing)
            .FirstOrDefault(item => item is not null);

    /// <summary>
    /// Room is checked again before each item, so the last may overshoot: with 100 s free and 60 s
    /// an item, two are moved.
    /// </summary>
    private void Transfer(Cell target, Item fuel)
    {
        while (HasRoom && target.Quantity < fuel.StackSize && backpacks.GetFirstStorage().Find(fuel.Uid) is { } source)
        {
            target.Put(fuel, 1, source.Durability);
            source.Remove(1);
        }
    }
}
