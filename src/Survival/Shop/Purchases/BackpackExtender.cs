using Survival.Inventory;

namespace Survival.Shop;

/// <summary>Grows the player's backpack to the next size of the backpack table.</summary>
public sealed class BackpackExtender(ContainersFactory containers, ExtendableBackpackSettings settings)
{
    public void Extend()
    {
        var next = settings.NextSize(PlayerStorages.BackpackUid, containers.Container(PlayerStorages.Backpack).Length);
        if (next != 0)
            containers.ResizeBackpack(next);
    }
}
