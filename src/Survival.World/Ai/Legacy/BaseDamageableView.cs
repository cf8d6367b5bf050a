using Survival.Core;
using Survival.Interaction;
using Survival.Player;

namespace Survival.Ai;

/// <summary>A creature that heals a little each second, and takes a set time to die.</summary>
public class BaseDamageableView : DamageView
{
    private Action<bool>? _restore;
    private float _restoredAt,
        _nextTick;

    /// <param name="restore">Called each second, with true the last time.</param>
    public void RestoreHP(float timeForRestoreToFull, Action<bool> restore) =>
        (_restoredAt, _nextTick, _restore) = (Time.Now + timeForRestoreToFull, Time.Now + 1, restore);

    public void StopRestoreHP() => _restore = null;

    /// <summary>The marker over a creature that is at work against the player, pulsing while it is.</summary>
    public void CreateEnemyMarker(bool pulsing) => CreateWink();

    public void RemoveEnemyMarker() => Resolve<SceneMarkerSystem>().Delete(SceneObject);

    /// <summary>What the creature does when its remains are taken.</summary>
    public void OnPickupHook() => OnPickup();

    public void StartDieAnimation(string trigger, float delay, Action? endAnimation)
    {
        SceneObject.Get<Animator>()?.SetTrigger(trigger);
        if (endAnimation is not null)
            StartRoutine(After(delay, endAnimation));
    }

    protected override void OnLateUpdate()
    {
        if (_restore is not { } restore || Time.Now < _nextTick)
            return;
        (_nextTick, _restore) = (Time.Now + 1, Time.Now < _restoredAt ? restore : null);
        restore(_restore is null);
    }

    private IEnumerator After(float delay, Action action)
    {
        for (; delay > 0; delay -= Resolve<GameTimer>().IsPause ? 0 : Time.Delta)
            yield return null;
        action();
    }
}
