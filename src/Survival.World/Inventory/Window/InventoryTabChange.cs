namespace Survival.Inventory;

/// <summary>The open inventory tab changed.</summary>
public sealed class InventoryTabChange : Signal<int>;
