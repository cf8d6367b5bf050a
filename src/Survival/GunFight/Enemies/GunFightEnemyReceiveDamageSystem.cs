/*
 * Listens to hits from construction until Dispose, finds the gunman by the name of his view and
 * takes health off him. A kill that has a score fires the score's event at his position; any other
 * hit floats the damage as a message over the zone.
 */
namespace Survival.GunFight;

/// <summary>Turns the rider's hits on gunmen into damage, and that into a red number or a score.</summary>
public sealed class GunFightEnemyReceiveDamageSystem : IDisposable
{
    private readonly GunFightTargetHitSignal _hitSignal;
    private readonly GunFightScoreEventSignal _scoreEventSignal;
    private readonly IGunFightEnemyControllerService _controllerService;
    private readonly GunFightSettings _gunFightSettings;
    private readonly GunFightFlyMessageSignal _messageSignal;
    private readonly IDisposable _hits;

    public GunFightEnemyReceiveDamageSystem(
        GunFightTargetHitSignal hits,
        GunFightScoreEventSignal scoreEvents,
        IGunFightEnemyControllerService controllers,
        GunFightSettings settings,
        GunFightFlyMessageSignal messages
    )
    {
        (_hitSignal, _scoreEventSignal, _controllerService, _gunFightSettings, _messageSignal) = (
            hits,
            scoreEvents,
            controllers,
            settings,
            messages
        );
        _hits = _hitSignal.Subscribe(OnHit);
    }

    private void OnHit(GunFightTarget zone)
    {
        // The type is checked first, because searching for another kind of target would log an
        // error. A gunman already dead ends here, so he cannot pay a second score.
        if (
            zone.Type is not (GunFightTargetType.Enemy or GunFightTargetType.EnemyHead)
            || _controllerService.GetByViewName(zone.TargetUid) is not { Model.IsDead: false } enemy
        )
            return;
        var isHead = zone.Type == GunFightTargetType.EnemyHead;
        // One more than full health kills from any health up to the maximum: 100 less 101 leaves
        // -1.
        var damage = isHead ? enemy.Model.DefaultValue.MaxHealth + 1 : _gunFightSettings.PlayerDamage;
        enemy.ReceiveDamage(damage);
        // A gunman without a score gets the message even when he dies.
        if (enemy is { Model.IsDead: true, View.Score: { } score })
            _scoreEventSignal.Fire(isHead ? score.KillInHeadEvent : score.KillEvent, enemy.View.Movement!.Position);
        else
            _messageSignal.Fire(
                new(GunFightFlyMessageType.Normal, $"<color=#B40101>{damage}</color>", zone.Transform.Position)
            );
    }

    public void Dispose() => _hits.Dispose();
}
