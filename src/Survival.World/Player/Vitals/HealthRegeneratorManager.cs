using Survival.Core;
using Survival.Ui;

namespace Survival.Player;

/// <summary>Gives health back a point at a time, up to half of what the level allows.</summary>
public sealed class HealthRegeneratorManager : ITickable
{
    private float _timer;
    private int _goal;
    private bool _isPause;
    private readonly ICharacteristicManager _characteristics;
    private readonly ExpData _levels;
    private readonly PlayerManager _player;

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
        if (_timer == 0)
        {
            if (_player.Record is { } stored && !_isPause)
                (_timer, _goal) = (Time.Now + _levels.GetTimeHpRegen(stored.Level), _levels.HpOnLevel(stored.Level));
            return;
        }
        if (!(_timer < Time.Now))
            return;
        _timer = 0;
        // The record may be gone by then (a new game): there is no level to weigh the health against.
        if (_player.Record is not { } record)
            return;
        // A player at no health is dead already, and the point would only raise him for the game-over screen.
        if (
            _characteristics.GetCharacteristic(PlayerStatus.HEALTH) is { Value: > 0 } health
            && health.Value < _levels.HpOnLevel(record.Level) / 2
        )
            _characteristics.Change(PlayerStatus.HEALTH, new(EffectType.increment, _goal, 1, "auto_regeneration"));
    }
}
