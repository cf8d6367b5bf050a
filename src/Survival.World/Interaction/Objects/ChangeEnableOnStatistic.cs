using Survival.Core;

namespace Survival.Interaction;

/// <summary>Swaps one object for another once a saved counter is above zero, now or at any later load.</summary>
public sealed class ChangeEnableOnStatistic(string key, SceneObject? disable, SceneObject? enable) : Component
{
    private IDisposable? _subscription;

    protected override void OnStart()
    {
        if (Resolve<GameDataSaver>().Get(key) > 0)
            OnChange(key, 1);
        else
            _subscription = Resolve<GameDataChange>().Subscribe(OnChange);
    }

    protected override void OnDestroyed() => _subscription?.Dispose();

    private void OnChange(string changed, int value)
    {
        if (changed != key)
            return;
        disable?.SetActive(false);
        enable?.SetActive(true);
        Destroy();
    }
}
