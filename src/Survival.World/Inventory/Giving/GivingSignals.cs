using Survival.Core;

namespace Survival.Inventory;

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

/// <summary>A collector took one line of a pickable: collector uid, item, count.</summary>
public sealed class CollectItems : Signal<string, Item, int>;
