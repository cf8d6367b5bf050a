using Survival.Player;
using Survival.Services;
using Survival.Ui;

namespace Survival.Interaction;

// The small item cell lives with the shop, above the world, so it is recognised by what it answers: its item's uid.
public sealed class ItemHandler3(
    LocalizationManager localization,
    EffectsData effectData,
    ItemDescriptionWindowManager itemDescriptionWindowManager,
    VavizavidIvur vavizavidIvur
) : AbstractItemHandler(localization, effectData, itemDescriptionWindowManager, vavizavidIvur)
{
    protected override string? Get(SceneObject cell) => cell.Get<IItemUidCell>()?.ItemUid;
}
