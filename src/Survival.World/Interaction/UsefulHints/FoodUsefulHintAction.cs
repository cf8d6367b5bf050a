/*
 * Supplies the hint type, video value and characteristic name; FillUpUsefulHintAction does the
 * paying and raises Hunger towards 100.
 */
using Survival.Core;
using Survival.Player;
using Survival.Services;

namespace Survival.Interaction;

public sealed class FoodUsefulHintAction(
    AdvertiseShow advertiseShow,
    DublonSignals dublonSignals,
    ICharacteristicManager characteristicManager
) : FillUpUsefulHintAction(advertiseShow, dublonSignals, characteristicManager, UsefulHintsType.Food, "food", "Hunger");
