using Survival.Player;

namespace Survival.Interaction;

public sealed class FoodUsefulHintAction(UsefulHintPayment payment, ICharacteristicManager characteristics)
    : RefillUsefulHintAction(UsefulHintsType.Food, "Hunger", payment, characteristics, "Canned", "GrilledMeat", "Stew");
