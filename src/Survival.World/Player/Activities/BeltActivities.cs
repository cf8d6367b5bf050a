using Survival.Core;
using Survival.Inventory;

namespace Survival.Player;

/// <summary>Exchanges the first two belt cells, so that the second works as a holster.</summary>
public sealed class QuickSwap(PlayerBackpacksManager backpacks) : IActivity
{
    public const int SLOT_IDX = 1;
    public const int TARGET_IDX = 0;

    public ThingUse Type => ThingUse.QuickSwap;

    public void Act(Cell? cell)
    {
        var belt = backpacks.GetBeltStorage();
        if (belt.Length <= SLOT_IDX)
            return;
        // The cells themselves change places, with all they hold.
        (belt.Cells[TARGET_IDX], belt.Cells[SLOT_IDX]) = (belt.Cells[SLOT_IDX], belt.Cells[TARGET_IDX]);
        belt.Fire();
    }
}
