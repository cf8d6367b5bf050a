using Survival.Core;
using Survival.Crafting;
using Survival.Inventory;
using Survival.Player;

namespace Survival.Interaction;

/// <summary>Gives an axe for a video; coins buy nothing here.</summary>
public class AxeUsefulHintAction(UsefulHintPayment payment, AddItemGroup give)
    : UsefulHintAction(UsefulHintsType.Axe, "create_axe", null, payment)
{
    public override UsefulHintsType Type => UsefulHintsType.Axe;
    public override IReadOnlyList<string> Pictures => [Item];
    public virtual string Item => "BigAxe";

    protected override void Give(int percent) =>
        give.Fire(new AddItemData(Item, 1) { Placement = Placement, IfNotEnoughPlaceThenSendToMail = true });
}
