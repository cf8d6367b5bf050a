using Survival.Core;
using Survival.Player;
using Survival.Services;

namespace Survival.Interaction;

public sealed class FoodUsefulHintAction(
    AdvertiseShow advertiseShow,
    DublonSignals dublonSignals,
    ICharacteristicManager characteristicManager
) : CharacteristicUsefulHintAction(advertiseShow, dublonSignals, characteristicManager)
{
    public override UsefulHintsType Type => UsefulHintsType.Food;
    protected override string VideoValue => "food";
    protected override int? Price => 20;
    protected override string DublonPlacement => "useful_hint.food";

    protected override void GiveForVideo() => Raise("Hunger", 100, 20);

    protected override void GivePaid() => Raise("Hunger", 100, 100);
}
