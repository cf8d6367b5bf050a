/*
 * Turns a percentage of Maximum into points, adds them to the current value and hands the
 * characteristic manager both the capped goal and the difference. A missing characteristic is left
 * alone.
 */
using Survival.Core;
using Survival.Player;

namespace Survival.Interaction;

/// <summary>Refills one of the player's characteristics, never above its maximum.</summary>
public abstract class RefillUsefulHintAction(
    UsefulHintsType type,
    string characteristic,
    UsefulHintPayment payment,
    ICharacteristicManager characteristics,
    params string[] pictures
) : UsefulHintAction(type, type.ToString().ToLowerInvariant(), RefillPrice, payment, pictures)
{
    protected virtual int Maximum => 100;

    protected override void Give(int percent)
    {
        if (characteristics.GetCharacteristic(characteristic) is not { Value: var value })
            return;
        // At a Maximum of 100 and a value of 90, 20 percent gives 110, cut to 100.
        int goal = Math.Min(Maximum, value + (int)Math.Round(Maximum * percent / 100.0));
        characteristics.Change(characteristic, new ChangesData(EffectType.increment, goal, goal - value, Placement));
    }
}
