using Survival.Player;

namespace Survival.Interaction;

public sealed class WaterUsefulHintAction(UsefulHintPayment payment, ICharacteristicManager characteristics)
    : RefillUsefulHintAction(UsefulHintsType.Water, "Thirst", payment, characteristics, "Bottle", "Tea");
