/*
 * Turns the result of a give into signals: Received reports one line, and Changed publishes the
 * quantities in the cells.
 */
using Survival.Core;
using Survival.Services;

namespace Survival.Inventory;

/// <summary>Tells the quests, the screen and the analytics what the give path did.</summary>
public sealed class InventoryReports(
    StatisticsAdd add,
    StatisticsSet set,
    AddItemMessage message,
    ItemsRefresh refresh,
    VavizavidIvur analytics
)
{
    public void Received(ItemForAdd line, AddItemData request)
    {
        add.Fire("item.add." + line.Uid, line.Quantity);
        add.Fire("achi.collect." + line.Uid, line.Quantity);
        // The flag silences only the on-screen message; statistics and analytics still get the
        // line.
        if (!request.NoMessageOnScreen)
            message.Fire(new ThingType(line.Uid), line.Quantity);
        analytics.GetItem(request.Placement, line.Uid, line.Quantity);
        analytics.ResourcesGet(line.Uid, line.Quantity);
    }

    public void Changed(IStorage inventory)
    {
        foreach (var cell in inventory.Cells)
            if (cell.Thing is { } item)
                set.Fire("resource.available." + item.Uid.Uid, cell.Quantity);
        // Fired last, after the quantities are sent, and even when each cell is empty.
        refresh.Fire();
    }
}
