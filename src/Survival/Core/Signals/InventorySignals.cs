namespace Survival.Core;

/// <summary>The one request that puts items into the player's inventory.</summary>
public sealed class AddItemGroup : Signal<AddItemData>;

/// <summary>Shows a received item and its count in the on-screen console.</summary>
public sealed class AddItemMessage : Signal<ThingType, int>;

/// <summary>Takes items out of the player's inventory: item, amount, placement.</summary>
public sealed class RemoveItem : Signal<string, int, string>;

/// <summary>Items were added to the inventory or removed from it.</summary>
public sealed class ItemsRefresh : Signal;

/// <summary>The player consumed an item.</summary>
public sealed class Consume : Signal<Item>;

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

/// <summary>A collector took one line of a pickable: collector uid, item, count.</summary>
public sealed class CollectItems : Signal<string, Item, int>;
