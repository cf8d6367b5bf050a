/*
 * Walks through the seconds of absence and applies the real-time rows that match the current state
 * of their characteristic. The state is read again for every second, since the changes made so far
 * can move it. A second with no row in force ends the walk early.
 */
using Survival.Core;

namespace Survival.Player;

/// <summary>Replays the real-time effects, second by second, for the time that the game was closed.</summary>
public sealed class EffectRealTime(
    EffectsData table,
    EffectFabric fabric,
    ICharacteristicManager characteristics,
    TimeExit timeExit
)
{
    public void Activate(Action<string, ChangesData> onEffect)
    {
        var rows = table.GetRealTimeEffects();
        var away = timeExit.GetSecondAfterExit();
        var anyInForce = true;
        for (var second = 0L; second < away && anyInForce; second++)
        {
            anyInForce = false;
            foreach (var row in rows.Where(IsInForce))
            {
                anyInForce = true;
                // Second 0 counts, so an interval of 60 over 150 seconds fires at 0, 60 and 120.
                // The copy's RepeatTime of 0 makes a one-shot instead of a repeating effect.
                foreach (var action in row.Actions)
                    if (action.RepeatTime == 0 || second % action.RepeatTime == 0)
                        fabric.CreateAction(row.Uid, action with { RepeatTime = 0 }, row.Endings, onEffect);
            }
        }
    }

    /// <summary>
    /// Hunger.norm is in force while Hunger is in the state norm; a uid without a dot does not
    /// match.
    /// </summary>
    private bool IsInForce(EffectData row) =>
        row.Uid.Split('.', 2) is [var head, var state]
        && characteristics.GetCharacteristic(head)?.CurrentState?.Name == state;
}
