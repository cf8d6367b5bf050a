/*
 * Three handlers that differ only in which component of the cell they read the item's uid from; a
 * cell that lacks the handler's component yields null.
 */
using Survival.Crafting;
using Survival.Shop;

namespace Survival.Interaction;

public sealed class ItemHandler(ItemDescriptionWindowManager window) : AbstractItemHandler(window)
{
    protected override string? Get(SceneObject cell) => cell.Get<AbstractDragCell>()?.Item?.Uid;
}

public sealed class ItemHandler2(ItemDescriptionWindowManager window) : AbstractItemHandler(window)
{
    protected override string? Get(SceneObject cell) => cell.Get<UIUpgradableResultSlot>()?.Item?.Uid;
}

public sealed class ItemHandler3(ItemDescriptionWindowManager window) : AbstractItemHandler(window)
{
    protected override string? Get(SceneObject cell) => cell.Get<UISimpleCell>()?.ItemUid;
}
