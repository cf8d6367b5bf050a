using Survival.Art;
using Survival.Core;
using Survival.Player;

namespace Survival.Route;

/// <summary>Whether it is day or night.</summary>
public enum DayState
{
    None,
    Day,
    Night,
}

/// <summary>Turns the world clock into the time of day, and lights the world by it.</summary>
public sealed class Sun(Clouds? clouds = null) : Component
{
    public const string TIME = "Time",
        DayUid = "Day";

    private const float NightFrom = 0.6f,
        NightUntil = 0.95f,
        Noon = 0.5f;

    private readonly RainSchedule _rain = new();
    private Readings? _readings;

    // The designer's sunrise.
    private readonly int _sunriseHour = 6;
    private readonly int _sunriseMinutes = 0;

    /// <summary>The sunrise as a part of the day.</summary>
    private float _sunrise;

    /// <summary>The part of the day since midnight.</summary>
    private float _state24;
    private float _state;

    /// <summary>The part of the day since sunrise.</summary>
    public float State => _state;

    /// <summary>How dense the clouds are by day, from the part of the day since midnight.</summary>
    public Func<float, float> CloudsDensity { get; init; } = _ => 1;

    /// <summary>Materials that change colour with the hour.</summary>
    public List<GradientForMaterial> Gradients { get; } = [];

    public static DayState StateAt(float sinceSunrise) =>
        sinceSunrise is > NightFrom and < NightUntil ? DayState.Night : DayState.Day;

    public void Show(bool show)
    {
        Enabled = Atmosphere.Current.HazeEnabled = show;
        if (!show)
            Light(Noon, 0);
    }

    /// <summary>Brings the hour and the minute up to date, and returns the part of the day since midnight.</summary>
    public float CalculateState()
    {
        if (_readings is not { } readings)
            return 0;
        var sinceMidnight = readings.Clock.Value / readings.Table._secondsInDay % 1;
        _state = (sinceMidnight > _sunrise ? sinceMidnight : sinceMidnight + 1) - _sunrise;
        _state24 = sinceMidnight;
        var hour = (int)(sinceMidnight * 24);
        var isNewHour = hour != readings.Hour.Value;
        // The hour first, so that whoever hears of a new minute reads the hour it belongs to.
        if (isNewHour)
            readings.Hour.SetValue(hour);
        readings.Minute.SetValue((int)((sinceMidnight * 24 - hour) * 60));
        if (isNewHour)
        {
            var characteristics = Resolve<ICharacteristicManager>();
            var change = hour - (characteristics.GetCharacteristic(TIME)?.Value ?? 0);
            characteristics.Change(TIME, new(EffectType.increment, 0, change < 0 ? change + 24 : change));
        }
        return sinceMidnight;
    }

    protected override void OnStart()
    {
        var observers = Resolve<ObserverManager>();
        var (day, hour, minute) = (
            new Observable<DayState>(DayUid, true),
            new Observable<int>("Hour", true),
            new Observable<int>("Minute", true)
        );
        observers.RegisterObservable(ref day);
        observers.RegisterObservable(ref hour);
        observers.RegisterObservable(ref minute);
        _readings = new(
            Resolve<WorldTime>(),
            observers.GetObserver<float>(WorldTimeManager.ClockUid),
            day,
            hour,
            minute
        );
        _sunrise = (_sunriseMinutes / 60f + _sunriseHour) / 24;
        Resolve<ICharacteristicManager>().AddCharacteristic(TIME, _readings.Hour.Value);
        CalculateState();
        _rain.Plan();
        _readings.Day.SetValue(StateAt(State));
        clouds?.Show(_readings.Day.Value == DayState.Day, CloudsDensity(_state24));
    }

    protected override void OnLateUpdate()
    {
        if (_readings is not { Table: var table, Day: var day })
            return;
        CalculateState();
        Light(_state24, clouds?.Overcast ?? 0, clouds?.Storm);
        clouds?.Show(StateAt(State) == DayState.Day, CloudsDensity(_state24));
        table.TimeSpeed = day.Value == DayState.Night ? table.NightTimeSpeed : table._dayTimeSpeed;
        if (_rain.Advance(_state24) is { } rain)
            clouds?.ShowRainClouds(rain, Clouds.UsualIntensity);
        if (StateAt(State) == day.Value)
            return;
        day.SetValue(StateAt(State));
        if (day.Value != DayState.Night)
            return;
        _rain.OnNightfall();
        Log.Info("current day=" + _rain.Nights);
    }

    private void Light(float sinceMidnight, float overcast, Rain? storm = null)
    {
        Daylight.Apply(sinceMidnight, overcast, storm?.Flash ?? 0);
        for (var i = 0; i < Gradients.Count; i++)
            if (!SetGradient(Gradients[i], sinceMidnight))
                Log.Error(
                    $"[{nameof(Sun)}] can't find {(Gradients[i].Material is null ? "Material" : "Gradient")} in {i} Gradients!"
                );
    }

    /// <summary>Sets the material's colour property from the gradient at the hour; false without either.</summary>
    internal static bool SetGradient(GradientForMaterial gradient, float sinceMidnight)
    {
        if (gradient.Material is not { } material || gradient.Gradient is not { Length: > 0 } colours)
            return false;
        var color = Stops.At(colours, sinceMidnight, Color.Lerp);
        if (gradient.ColorUid == nameof(Material.Emission))
            material.Emission = color;
        else if (gradient.ColorUid == nameof(Material.Rim))
            material.Rim = color;
        else
            material.Color = color;
        return true;
    }

    private sealed class Readings(
        WorldTime table,
        IObserverLite<float> clock,
        Observable<DayState> day,
        Observable<int> hour,
        Observable<int> minute
    )
    {
        public readonly WorldTime Table = table;
        public readonly IObserverLite<float> Clock = clock;
        public readonly Observable<DayState> Day = day;
        public readonly Observable<int> Hour = hour;
        public readonly Observable<int> Minute = minute;
    }
}
