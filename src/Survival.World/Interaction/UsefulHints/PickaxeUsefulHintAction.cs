/*
 * Swaps only the hint type and the item granted; the video request and its success check are
 * inherited from AxeUsefulHintAction.
 */
using Survival.Core;
using Survival.Inventory;
using Survival.Services;

namespace Survival.Interaction;

/// <summary>The same hint for a pick-axe.</summary>
public sealed class PickaxeUsefulHintAction(AdvertiseShow advertiseShow, AddItemGroup addItemGroup)
    : AxeUsefulHintAction(advertiseShow, addItemGroup)
{
    public override UsefulHintsType Type => UsefulHintsType.PickAxe;
    public override string Item => "PickAxe";
}
