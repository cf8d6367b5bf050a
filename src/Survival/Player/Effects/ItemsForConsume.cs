/*
 * Chooses consumables for health, hunger and thirst by comparing their effect rows with what the
 * player lacks. Suitable filters the rows for both searches: NeedForRefill ranks the carried
 * stacks with GetNeed and GetPlusOrOver, while GetSuitableItem ranks the whole item list by gain
 * alone. OnConsumeFor hands the chosen stack, or null if there is none, to the consumator.
 */
using Survival.Inventory;

namespace Survival.Player;

/// <summary>Picks the food, drink or medicine that best answers a need.</summary>
public sealed class ItemsForConsume(
    EffectsData effects,
    PlayerBackpacksManager backpacks,
    Consumator consumator,
    ICharacteristicManager characteristics,
    Items items
)
{
    private static readonly string[] s_vitals = [PlayerStatus.HEALTH, PlayerStatus.HUNGER, PlayerStatus.THIRST];

    /// <summary>The carried stack that wastes least: the smallest that fits, else the one that overshoots least.</summary>
    public Cell? NeedForRefill(string characteristic, bool up)
    {
        if (!s_vitals.Contains(characteristic))
            return null;
        var need = GetNeed();
        // With 30 hunger lacking, foods of 10, 20 and 50 score 10, 20 and -20, and the 10 is
        // taken; of 40 and 50, scoring -10 and -20, the 40 is. A full characteristic still yields
        // a stack. When up is false the values are negative, and the mildest loss comes first.
        return (
            from cell in backpacks.GetLargeBackpack().Storage.Cells
            let row = Suitable(cell.Thing, characteristic, up ? 1 : -1)
            where row is not null && row.Actions.TrueForAll(action => s_vitals.Contains(action.Characteristic))
            let score = GetPlusOrOver(row, need)
            orderby score < 0, Math.Abs(score)
            select cell
        ).FirstOrDefault();
    }

    /// <summary>The item of the whole database that refills the characteristic most.</summary>
    public Item? GetSuitableItem(string characteristic) =>
        !s_vitals.Contains(characteristic)
            ? null
            : (
                from item in items.List
                let row = Suitable(item, characteristic, 1)
                where row is not null
                orderby row
                    .Actions.Where(action => action.Characteristic == characteristic)
                    .Max(action => action.Value) descending
                select item
            ).FirstOrDefault();

    /// <summary>
    /// Only health is really searched for here: thirst and hunger have fixed answers, and anything
    /// outside the three vitals gives null.
    /// </summary>
    public Item? GetSuitableItemForBuyers(string characteristic) =>
        characteristic switch
        {
            PlayerStatus.THIRST => items.Get("Bottle"),
            PlayerStatus.HUNGER => items.Get("Canned"),
            _ => GetSuitableItem(characteristic),
        };

    public void OnConsumeFor(string characteristic) => consumator.Consume(NeedForRefill(characteristic, true));

    /// <summary>
    /// A value of 70 out of 100 is a need of 30. A vital that the manager does not return is left
    /// out, and GetPlusOrOver then takes its need as 0.
    /// </summary>
    public Dictionary<string, int> GetNeed() =>
        s_vitals
            .Select(characteristics.GetCharacteristic)
            .OfType<ICharacteristic>()
            .ToDictionary(vital => vital.Name, vital => vital.Max - vital.Value);

    /// <summary>
    /// Each action has to be an increment of the wanted sign, so an item that feeds but also harms
    /// is rejected, and so is one with an action of 0.
    /// </summary>
    private EffectData? Suitable(Item? item, string characteristic, int sign) =>
        item is not null
        && effects.GetData(item.Uid) is { } row
        && row.Actions.Exists(action => action.Characteristic == characteristic)
        && row.Actions.TrueForAll(action => action.Type == EffectType.increment && Math.Sign(action.Value) == sign)
            ? row
            : null;

    /// <summary>The whole gain, or (below 0) how much of it would be wasted.</summary>
    private static int GetPlusOrOver(EffectData row, Dictionary<string, int> need)
    {
        // Waste is added up per action, and room left in one vital does not offset it: needs of 5
        // and 30 against gains of 10 and 10 give -5.
        var wasted = row.Actions.Sum(action =>
            Math.Min(0, need.GetValueOrDefault(action.Characteristic) - action.Value)
        );
        return wasted < 0 ? wasted : row.Actions.Sum(action => action.Value);
    }
}
