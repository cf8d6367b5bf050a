/*
 * Gives AbstractItemHandler the uid of the item in a cell's UIUpgradableResultSlot, or null when
 * the object has no such slot or the slot is empty.
 */
using Survival.Player;
using Survival.Services;
using Survival.Ui;

namespace Survival.Interaction;

public sealed class ItemHandler2(
    LocalizationManager localization,
    EffectsData effectData,
    ItemDescriptionWindowManager itemDescriptionWindowManager,
    VavizavidIvur vavizavidIvur
) : AbstractItemHandler(localization, effectData, itemDescriptionWindowManager, vavizavidIvur)
{
    protected override string? Get(SceneObject cell) => cell.Get<UIUpgradableResultSlot>()?.Item?.Uid.Uid;
}
