namespace Survival.GunFight;

/// <summary>Shows, starts and stops gunmen as the rider passes their triggers.</summary>
public sealed class GunFightEnemyActivationSystem(
    GunFightEventSignal events,
    GunFightEnemyControllerService controllers,
    GunFightLevelHost host
) : IDisposable
{
    private readonly IDisposable _triggers = events.Subscribe(trigger =>
    {
        if (trigger.Type != GunFightEventType.Enemy)
            return;
        host.StartRoutine(OnePerFrame(controllers.GetByEnableTriggerUid(trigger.Uid), show: true));
        foreach (var enemy in controllers.GetByActivationTriggerUid(trigger.Uid))
            enemy.SetStateNode(enemy.Model.StateNode);
        foreach (
            var enemy in controllers.GetByDisableTriggerUid(trigger.Uid).Where(enemy => enemy.View.TargetLine is null)
        )
            enemy.Disable();
    });

    public void Dispose() => _triggers.Dispose();

    internal static IEnumerator OnePerFrame(List<GunFightEnemyController> enemies, bool show)
    {
        foreach (var enemy in enemies)
        {
            enemy.View.Enable(show);
            yield return null;
        }
    }
}
