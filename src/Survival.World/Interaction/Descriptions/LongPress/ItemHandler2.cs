namespace Survival.Interaction;

public sealed class ItemHandler2(ItemDescriptionWindowManager window) : AbstractItemHandler(window)
{
    protected override string? Get(SceneObject cell) => cell.Get<UIUpgradableResultSlot>()?.Item?.Uid.Uid;
}
