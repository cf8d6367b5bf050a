using Survival.Core;
using Survival.Inventory;
using Survival.Services;

namespace Survival.Interaction;

/// <summary>Gives an axe for a video; coins buy nothing here.</summary>
public class AxeUsefulHintAction(AdvertiseShow advertiseShow, DublonSignals dublonSignals, AddItemGroup addItemGroup)
    : UsefulHintAction(advertiseShow, dublonSignals)
{
    private readonly AddItemGroup _addItemGroup = addItemGroup;

    public override UsefulHintsType Type => UsefulHintsType.Axe;
    public virtual string Item => "BigAxe";
    protected override string VideoValue => "create_axe";
    protected override int? Price => null;
    protected override string DublonPlacement => "";

    protected override void GiveForVideo() =>
        _addItemGroup.Fire(new AddItemData(Item, 1) { Placement = PLACEMENT, IfNotEnoughPlaceThenSendToMail = true });

    protected override void GivePaid() { }
}
