using Survival.Inventory;

namespace Survival.Interaction;

public sealed class ItemHandler(ItemDescriptionWindowManager window) : AbstractItemHandler(window)
{
    protected override string? Get(SceneObject cell) => cell.Get<AbstractDragCell>()?.Item?.Uid.Uid;
}
