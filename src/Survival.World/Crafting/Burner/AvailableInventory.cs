/*
 * Decides by the opened panel's name which inventory items are available: the fuels in the
 * settings for the burner, the items the unlock panel still asks for, or no restriction for other
 * names.
 */
using Survival.Interaction;
using Survival.Inventory;
using Survival.Ui;

namespace Survival.Crafting;

/// <summary>Lights only those inventory cells that the open side panel can take.</summary>
public sealed class AvailableInventory(
    DragInventoryManagerExtendable inventory,
    FuelSettings fuel,
    List<IBackpack> panels
)
{
    /// <summary>
    /// "LongUnlock" needs exactly one LongUnlockManager among the panels, since Single throws
    /// otherwise.
    /// </summary>
    public void SetAvailable(string panel)
    {
        if (panel == BurnerPanelManager.PanelUid)
            inventory.SetAvailableItems(fuel.Res.Select(row => row.ItemUid));
        else if (panel == "LongUnlock")
            inventory.SetAvailableItems(panels.OfType<LongUnlockManager>().Single().GetNeededItems());
        else
            inventory.ResetAvailable();
    }
}
