namespace Survival.Interaction;

public sealed class ItemHandler3(ItemDescriptionWindowManager window) : AbstractItemHandler(window)
{
    protected override string? Get(SceneObject cell) => cell.Get<IItemUidCell>()?.ItemUid;
}
