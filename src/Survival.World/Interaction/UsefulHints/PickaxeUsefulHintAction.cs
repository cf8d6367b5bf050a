using Survival.Core;
using Survival.Crafting;
using Survival.Inventory;
using Survival.Player;

namespace Survival.Interaction;

/// <summary>The same hint for a pick-axe.</summary>
public sealed class PickaxeUsefulHintAction(UsefulHintPayment payment, AddItemGroup give)
    : AxeUsefulHintAction(payment, give)
{
    public override UsefulHintsType Type => UsefulHintsType.PickAxe;
    public override string Item => "PickAxe";
}
