using Survival.Core;
using Survival.Inventory;
using Survival.Services;

namespace Survival.Interaction;

/// <summary>The same hint for a pick-axe.</summary>
public sealed class PickaxeUsefulHintAction(
    AdvertiseShow advertiseShow,
    DublonSignals dublonSignals,
    AddItemGroup addItemGroup
) : AxeUsefulHintAction(advertiseShow, dublonSignals, addItemGroup)
{
    public override UsefulHintsType Type => UsefulHintsType.PickAxe;
    public override string Item => "PickAxe";
}
