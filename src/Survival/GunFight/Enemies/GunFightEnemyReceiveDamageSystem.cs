namespace Survival.GunFight;

/// <summary>Turns the rider's hits on gunmen into damage, and that into a red number or a score.</summary>
public sealed class GunFightEnemyReceiveDamageSystem(
    GunFightTargetHitSignal hits,
    GunFightScoreEventSignal scoreEvents,
    GunFightEnemyControllerService controllers,
    GunFightSettings settings,
    GunFightFlyMessageSignal messages
) : IDisposable
{
    private readonly IDisposable _hits = hits.Subscribe(zone =>
    {
        if (!zone.IsEnemy || controllers.GetByViewName(zone.TargetUid) is not { Model.IsDead: false } enemy)
            return;
        var isHead = zone.Type == GunFightTargetType.EnemyHead;
        var damage = isHead ? enemy.Model.DefaultValue.MaxHealth + 1 : settings.PlayerDamage;
        enemy.ReceiveDamage(damage);
        if (enemy is { Model.IsDead: true, View.Score: { } score })
            scoreEvents.Fire(isHead ? score.KillInHeadEvent : score.KillEvent, enemy.View.Movement.Position);
        else
            messages.Fire(
                new(GunFightFlyMessageType.Normal, $"<color=#B40101>{damage}</color>", zone.Transform.Position)
            );
    });

    public void Dispose() => _hits.Dispose();
}
