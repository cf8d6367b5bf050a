using Survival.Core;
using Survival.Inventory;

namespace Survival.Player;

/// <summary>Exchanges the first two belt cells, so that the second works as a holster.</summary>
public sealed class QuickSwap(PlayerBackpacksManager backpacks) : IActivity
{
    public const int SLOT_IDX = 1;
    public const int TARGET_IDX = 0;

    private readonly IStorage _storage = backpacks.GetBeltStorage();

    public ThingUse Type => ThingUse.QuickSwap;

    public void Act(Cell? cell)
    {
        if (_storage.Length <= SLOT_IDX)
            return;
        // The cells themselves change places, with all they hold.
        (_storage.Cells[TARGET_IDX], _storage.Cells[SLOT_IDX]) = (_storage.Cells[SLOT_IDX], _storage.Cells[TARGET_IDX]);
        // Told, so that the belt on the HUD shows the swapped cells rather than what they held before.
        _storage.Fire();
    }
}
