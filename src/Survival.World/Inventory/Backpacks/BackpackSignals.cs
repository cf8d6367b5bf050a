namespace Survival.Inventory;

/// <summary>The backpack or gift window closed.</summary>
public sealed class BackpackClose : Signal;

/// <summary>Turns the backpack to the page that has just been paid for.</summary>
public sealed class InventoryNext : Signal;

/// <summary>A backpack item was put on (true) or taken off.</summary>
public sealed class PlayerBackpackActivate : Signal<bool, string>;

/// <summary>Moves a cell to the belt: source index and storage, target index and storage.</summary>
public sealed class PutInBelt : Signal<int, IStorage, int, IStorage>;

/// <summary>Equips the selected item.</summary>
public sealed class PutInPlayer : Signal;
