namespace Survival.Core;

/// <summary>The hand-crafting queue finished an item.</summary>
public sealed class ItemCrafted : Signal;
