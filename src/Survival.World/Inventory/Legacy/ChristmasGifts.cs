/*
 * Looks a gift up in the item database: Item.None gives null, and another uid must match exactly
 * one item or Single throws.
 */
using Survival.Core;

namespace Survival.Inventory;

/// <summary>The pool of seasonal gifts.</summary>
public sealed class ChristmasGifts(Items items)
{
    private readonly Items _items = items;

    public List<ThingType> List = [];

    public Item? Get(ThingType uid) => uid == Item.None ? null : _items.List.Single(item => item.Is(uid));
}
