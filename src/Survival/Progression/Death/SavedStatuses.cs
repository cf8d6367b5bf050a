using Survival.Core;
using Survival.Player;

namespace Survival.Progression;

/// <summary>Moves the vital statuses between the running game and the player's record.</summary>
public sealed class SavedStatuses(
    PlayerStatus status,
    StatusesSettings settings,
    HealthRegenerationSettings regeneration,
    ExpData levels,
    ICharacteristicManager characteristics
)
{
    private const string ReviveSource = "resurrection_video";

    /// <summary>Gives a new game's values.</summary>
    public void Reset(int level)
    {
        SetHealthLimit(level);
        Set(status.Health.Maximum, status.Hunger.Start, status.Thirst.Start);
    }

    public void ReadFrom(PlayerJson player)
    {
        SetHealthLimit(player.Level);
        // A record stored before the statuses existed may hold none of them: each missing one is taken as a new entry,
        // so that the health of 0 below gives it the start values instead of failing on it.
        (player.Health, player.Hunger, player.Thirst) = (
            player.Health ?? new(),
            player.Hunger ?? new(),
            player.Thirst ?? new()
        );
        // No health in a living player's record means that it never stored statuses.
        if (player.Health.Value == 0)
            (player.Health.Value, player.Hunger.Value, player.Thirst.Value) = (
                status.Health.Maximum,
                status.Hunger.Start,
                status.Thirst.Start
            );
        player.Health.Value = Math.Min(player.Health.Value, status.Health.Maximum);
        foreach (var (live, saved) in Pairs(player))
        {
            live.SetValue(saved.Value);
            (live.CurrentAlertStep, live.Timer, live.TimerAdv) = (
                saved.Step,
                saved.Timer,
                saved.AdvTimer > 0 ? saved.AdvTimer : live.Period
            );
        }
    }

    public void WriteTo(PlayerJson player)
    {
        foreach (var (live, saved) in Pairs(player))
            (saved.Value, saved.Step, saved.Timer, saved.AdvTimer) = (
                live.Value,
                live.CurrentAlertStep,
                live.Timer,
                live.TimerAdv
            );
    }

    /// <summary>Gives the values of a respawn row; with no row for the type, those of a new game.</summary>
    public void Revive(PlayerJson player, RespawnType type)
    {
        Reset(player.Level);
        if (settings.GetRespawn(type) is { } row)
            Set((int)(row.Health * status.Health.Maximum), row.Hunger, row.Thirst);
        // Taken first, because loading the characteristics writes their old values into the statuses.
        var goals = Pairs(player).Select(pair => (pair.Live.Uid, pair.Live.Value)).ToList();
        characteristics.Load();
        foreach (var (uid, goal) in goals)
            if (characteristics.GetCharacteristic(uid) is { } current && current.Value != goal)
                characteristics.Change(
                    uid,
                    new ChangesData(EffectType.increment, goal, goal - current.Value, ReviveSource)
                );
    }

    private (IStatus Live, PlayerJson.Status Saved)[] Pairs(PlayerJson player) =>
        [
            (status.Health, player.Health ??= new()),
            (status.Hunger, player.Hunger ??= new()),
            (status.Thirst, player.Thirst ??= new()),
        ];

    private void SetHealthLimit(int level)
    {
        status.Health.Maximum = levels.HpOnLevel(level);
        status.Health.Regenerate = regeneration.GetAmountRegeneration(-1);
    }

    private void Set(int health, int hunger, int thirst)
    {
        status.Health.SetValue(health);
        foreach (var (need, value) in new[] { (status.Hunger, hunger), (status.Thirst, thirst) })
        {
            need.SetValue(value);
            (need.Timer, need.TimerAdv) = (0, need.Period);
        }
    }
}
