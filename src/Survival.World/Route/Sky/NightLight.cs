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
/// <remarks>Our lights cast no shadows, so there are none to switch off when it is made.</remarks>
public sealed class MoonLight(Light light, float maxLight) : NightLight
{
    private const float FadeSpeed = 0.05f;

    private readonly float _maxLight = maxLight;
    private readonly Light _light = light;

    // Below 0 while no fade runs.
    private float _lightIntensity = -1;
    private DayState _stateUp;

    protected override void IsDayOnUpdate(DayState state)
    {
        SceneObject.SetActive(true);
        _stateUp = state;
        _lightIntensity = state == DayState.Day ? _maxLight : 0;
    }

    protected override void OnUpdate()
    {
        if (_lightIntensity < 0)
            return;
        _light.Intensity = _lightIntensity;
        var step = Time.Delta * FadeSpeed;
        if (_stateUp == DayState.Day)
        {
            _lightIntensity -= step;
            if (_lightIntensity <= 0)
                (_light.Intensity, _lightIntensity) = (0, -1);
        }
        else if (_lightIntensity + step >= _maxLight)
            _lightIntensity = -1;
        else
            _lightIntensity += step;
    }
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
