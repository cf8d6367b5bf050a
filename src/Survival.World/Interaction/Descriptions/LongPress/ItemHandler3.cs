using Survival.Player;
using Survival.Services;
using Survival.Ui;

namespace Survival.Interaction;

public sealed class ItemHandler3(
    LocalizationManager localization,
    EffectsData effectData,
    ItemDescriptionWindowManager itemDescriptionWindowManager,
    VavizavidIvur vavizavidIvur
) : AbstractItemHandler(localization, effectData, itemDescriptionWindowManager, vavizavidIvur)
{
    protected override string? Get(SceneObject cell) => cell.Get<IItemUidCell>()?.ItemUid;
}
