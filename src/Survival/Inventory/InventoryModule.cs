namespace Survival.Inventory;

public sealed class InventoryModule : GameModule { }
