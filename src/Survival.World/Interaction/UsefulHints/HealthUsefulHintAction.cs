using Survival.Core;
using Survival.Player;

namespace Survival.Interaction;

public sealed class HealthUsefulHintAction(
    UsefulHintPayment payment,
    ICharacteristicManager characteristics,
    ExpData levels,
    IPlayerLevel experience
) : RefillUsefulHintAction(UsefulHintsType.Health, "Health", payment, characteristics, "Bandage", "Medkit")
{
    protected override int Maximum => levels.HpOnLevel(experience.PlayerLevel);
}
