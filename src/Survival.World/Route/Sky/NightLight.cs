using Survival.Core;

namespace Survival.Route;

/// <summary>An object that is there only at night.</summary>
public class NightLight : Component
{
    private IObserverLite<DayState>? _day;

    protected virtual void IsDayOnUpdate(DayState state) => SceneObject.SetActive(state == DayState.Night);

    protected override void OnStart()
    {
        _day = Resolve<ObserverManager>().GetObserver<DayState>(Sun.DayUid);
        _day.Update += IsDayOnUpdate;
        IsDayOnUpdate(_day.Value);
    }

    protected override void OnDestroyed() => _day?.Update -= IsDayOnUpdate;
}

/// <summary>A light that fades in at nightfall and out at dawn.</summary>
public sealed class MoonLight(Light light, float maxLight) : NightLight
{
    private const float FadeSpeed = 0.05f;

    private float _goal;

    protected override void IsDayOnUpdate(DayState state) =>
        (light.Intensity, _goal) = state == DayState.Day ? (maxLight, 0f) : (0f, maxLight);

    protected override void OnUpdate() =>
        light.Intensity = Maths.MoveTowards(light.Intensity, _goal, FadeSpeed * Time.Delta);
}

/// <summary>A light that burns only while the player is in a location.</summary>
public sealed class LightSwitcher(Light light) : Component
{
    private IDisposable? _listening;

    protected override void OnCreated() =>
        _listening = R3.Disposable.Combine(
            Resolve<MapLocationEnter>().Subscribe(_ => light.Enabled = true),
            Resolve<MapLocationExit>().Subscribe(() => light.Enabled = false)
        );

    protected override void OnDestroyed() => _listening?.Dispose();
}
