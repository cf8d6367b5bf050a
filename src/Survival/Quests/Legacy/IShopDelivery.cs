using Survival.Inventory;

namespace Survival.Quests;

/// <summary>
/// Hands items over as the older shop does: coins to the purse, a backpack to the belt, the rest to the mail; the
/// older shop answers it.
/// </summary>
public interface IShopDelivery
{
    void AddItems(ItemsForAdd lines);
}
