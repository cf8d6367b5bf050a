using Survival.Core;

namespace Survival.Interaction;

/// <summary>Swaps one object for another once a saved counter is above zero, now or at any later load.</summary>
public sealed class ChangeEnableOnStatistic(string triggerStatArg1, SceneObject? disable, SceneObject? enable)
    : Component
{
    private IDisposable? _subscription;

    protected override void OnStart()
    {
        if (Resolve<GameDataSaver>().Get(triggerStatArg1) > 0)
            OnChange(triggerStatArg1, 1);
        else
            _subscription = Resolve<GameDataChange>().Subscribe(OnChange);
    }

    protected override void OnDestroyed() => _subscription?.Dispose();

    private void OnChange(string changed, int value)
    {
        if (changed != triggerStatArg1)
            return;
        disable?.SetActive(false);
        enable?.SetActive(true);
        Destroy();
    }
}
