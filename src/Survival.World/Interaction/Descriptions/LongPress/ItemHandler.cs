/*
 * Gives AbstractItemHandler the uid of the item in a cell's AbstractDragCell, or null when the
 * object has no such component or it holds no item.
 */
using Survival.Inventory;
using Survival.Player;
using Survival.Services;
using Survival.Ui;

namespace Survival.Interaction;

public sealed class ItemHandler(
    LocalizationManager localization,
    EffectsData effectData,
    ItemDescriptionWindowManager itemDescriptionWindowManager,
    VavizavidIvur vavizavidIvur
) : AbstractItemHandler(localization, effectData, itemDescriptionWindowManager, vavizavidIvur)
{
    protected override string? Get(SceneObject cell) => cell.Get<AbstractDragCell>()?.Item?.Uid.Uid;
}
