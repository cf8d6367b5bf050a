/*
 * Heals the player on a timer driven by Tick. _due holds the moment of the next attempt, or null
 * when no wait is running; one tick sets it and a later tick uses it up.
 */
using Survival.Progression;
using Survival.Ui;

namespace Survival.Player;

/// <summary>Gives health back a point at a time, up to half of what the level allows.</summary>
public sealed class HealthRegeneratorManager : ITickable
{
    private readonly ICharacteristicManager _characteristics;
    private readonly ExpData _levels;
    private readonly PlayerManager _player;
    private float? _due;
    private bool _isPause;

    public HealthRegeneratorManager(
        ICharacteristicManager characteristics,
        ExpData levels,
        PlayerManager player,
        PauseSettings pause
    )
    {
        (_characteristics, _levels, _player) = (characteristics, levels, player);
        pause.Listen(paused => _isPause = paused);
    }

    public void Tick()
    {
        if (_player.Record is not { } record)
            return;
        // The wait is fixed from the level at this moment. A pause keeps a new wait from starting.
        if (_due is null && !_isPause)
            _due = Time.Now + _levels.GetTimeHpRegen(record.Level);
        // A comparison with null is false, so this also returns when no wait is running.
        if (!(_due < Time.Now))
            return;
        // Cleared before health is looked at, so a new wait follows even when no point was due.
        _due = null;
        var full = _levels.HpOnLevel(record.Level);
        // Health at zero is left alone, so regeneration cannot bring back a dead player.
        if (_characteristics.GetCharacteristic(PlayerStatus.HEALTH) is { Value: > 0 } health && health.Value < full / 2)
            _characteristics.Change(PlayerStatus.HEALTH, new(EffectType.increment, full, 1, "auto_regeneration"));
    }
}
