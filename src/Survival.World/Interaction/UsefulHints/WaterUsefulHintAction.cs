using Survival.Core;
using Survival.Player;
using Survival.Services;

namespace Survival.Interaction;

public sealed class WaterUsefulHintAction(
    AdvertiseShow advertiseShow,
    DublonSignals dublonSignals,
    ICharacteristicManager characteristicManager
) : CharacteristicUsefulHintAction(advertiseShow, dublonSignals, characteristicManager)
{
    public override UsefulHintsType Type => UsefulHintsType.Water;
    protected override string VideoValue => "water";
    protected override int? Price => 20;
    protected override string DublonPlacement => "useful_hint.water";

    protected override void GiveForVideo() => Raise("Thirst", 100, 20);

    protected override void GivePaid() => Raise("Thirst", 100, 100);
}
