/*
 * Answers the enemy events of the fight by looking one trigger uid up in three ways, so that a
 * single event can show some gunmen, start others and stop a third group. The subscription is made
 * in the constructor and lasts until Dispose.
 */
using Survival.Core;

namespace Survival.GunFight;

/// <summary>Shows, starts and stops gunmen as the rider passes their triggers.</summary>
public sealed class GunFightEnemyActivationSystem : IDisposable
{
    private readonly GunFightEventSignal _eventSignal;
    private readonly IGunFightEnemyControllerService _controllerService;
    private readonly RoutineHost _host;
    private readonly IDisposable _triggers;

    public GunFightEnemyActivationSystem(
        GunFightEventSignal events,
        IGunFightEnemyControllerService controllers,
        RoutineHost host
    )
    {
        (_eventSignal, _controllerService, _host) = (events, controllers, host);
        _triggers = _eventSignal.Subscribe(OnEvent);
    }

    private void OnEvent(GunFightTrigger trigger)
    {
        if (trigger.Type != GunFightEventType.Enemy)
            return;
        // Showing is spread out, so five gunmen take five frames, while the starts and stops below
        // happen within this call.
        _host.StartRoutine(OnePerFrame(_controllerService.GetByEnableTriggerUid(trigger.Uid), show: true));
        // Setting the node he already stands on starts him: until then he is idle, with his first
        // step waiting in the model.
        foreach (var enemy in _controllerService.GetByActivationTriggerUid(trigger.Uid))
            enemy.SetStateNode(enemy.Model.StateNode);
        // A gunman with a target line is not stopped by his disable trigger.
        foreach (
            var enemy in _controllerService
                .GetByDisableTriggerUid(trigger.Uid)
                .Where(enemy => enemy.View.TargetLine is null)
        )
            enemy.Disable();
    }

    public void Dispose() => _triggers.Dispose();

    private static IEnumerator OnePerFrame(List<IGunFightEnemyController> enemies, bool show)
    {
        foreach (var enemy in enemies)
        {
            enemy.View.Enable(show);
            yield return null;
        }
    }
}
