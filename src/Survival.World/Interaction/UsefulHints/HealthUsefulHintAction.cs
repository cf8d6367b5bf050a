using Survival.Core;
using Survival.Player;
using Survival.Services;

namespace Survival.Interaction;

/// <summary>Heals a fifth of the level's maximum health for a video, all of it for coins.</summary>
public sealed class HealthUsefulHintAction(
    AdvertiseShow advertiseShow,
    DublonSignals dublonSignals,
    ICharacteristicManager characteristicManager,
    ExpData expData,
    IPlayerLevel experienceManager
) : CharacteristicUsefulHintAction(advertiseShow, dublonSignals, characteristicManager)
{
    private readonly ExpData _expData = expData;
    private readonly IPlayerLevel _experienceManager = experienceManager;

    public override UsefulHintsType Type => UsefulHintsType.Health;
    protected override string VideoValue => "health";
    protected override int? Price => 20;
    protected override string DublonPlacement => "useful_hint.health";

    protected override void GiveForVideo() => Heal(20);

    protected override void GivePaid() => Heal(100);

    private void Heal(int percent)
    {
        int maximum = _expData.HpOnLevel(_experienceManager.PlayerLevel);
        Raise("Health", maximum, (int)Math.Round(maximum * percent / 100.0, MidpointRounding.ToEven));
    }
}
