/*
 * Moves the needles of dials by shares from 0 to 1. A source wraps a manager and turns its change
 * notices into Changed events that carry the current share. On start a view picks the source of
 * its own type from the resolved list, shows the present share and then follows Changed. The base
 * view adds angles to the needle's resting pose, and its subclasses decide whether the needle gets
 * there at once or over several updates.
 */
using Survival.Crafting;

namespace Survival.Route;

/// <summary>What a dial shows.</summary>
public enum IndicatorType
{
    FlightEnergy,
    Fuel,
}

/// <summary>Feeds dials a share from 0 to 1.</summary>
public interface IIndicatorDataSource
{
    IndicatorType Type { get; }
    event Action<float>? Changed;
    float GetNormalize();
}

/// <summary>The engine's charge.</summary>
public sealed class IndicatorDataSourceFlightEnergy : IIndicatorDataSource
{
    private readonly FlightEnergyManager _energy;

    public IndicatorDataSourceFlightEnergy(FlightEnergyManager energy) =>
        (_energy = energy).ListenOnChange(() => Changed?.Invoke(GetNormalize()));

    public event Action<float>? Changed;

    public IndicatorType Type => IndicatorType.FlightEnergy;

    public float GetNormalize() => _energy.GetNormalize();
}

/// <summary>The burner's fuel.</summary>
public sealed class IndicatorDataSourceFuel : IIndicatorDataSource
{
    private readonly BurnerManager _burner;

    public IndicatorDataSourceFuel(BurnerManager burner) =>
        (_burner = burner).ListenOnChange(() => Changed?.Invoke(GetNormalize()));

    public event Action<float>? Changed;

    public IndicatorType Type => IndicatorType.Fuel;

    /// <summary>
    /// A capacity of zero or less gives 0 instead of a division. The cast keeps the fraction: 30 of
    /// 120 gives 0.25.
    /// </summary>
    public static float Share(BurnerManager burner) =>
        burner.GetMaxFuel() is > 0 and var capacity ? (float)burner.GetCurrentFuel() / capacity : 0;

    public float GetNormalize() => Share(_burner);
}

/// <summary>The needle of a dial.</summary>
public abstract class AbstractIndicatorView(IndicatorType type) : Component
{
    protected const float MAX_ANGLE = 290;

    private IIndicatorDataSource? _source;
    private Vector3 _startAngle;

    protected abstract void Show(float share);

    protected void Point(float angle) => Transform.LocalEulerAngles = _startAngle + new Vector3(0, 0, angle);

    protected override void OnStart()
    {
        // Taken before the first Show, since Point adds to it and the needle's pose in the model
        // has to count as zero.
        _startAngle = Transform.LocalEulerAngles;
        _source = Resolve<List<IIndicatorDataSource>>().Find(source => source.Type == type);
        if (_source is null)
        {
            Log.Error($"Для индикатора {type} не определен источник данных. Это очень плохо)");
            return;
        }
        // Changed tells only of later changes, so the present share is shown by hand.
        Show(_source.GetNormalize());
        _source.Changed += Show;
    }

    protected override void OnDestroyed() => _source?.Changed -= Show;
}

/// <summary>A needle that jumps to its reading.</summary>
public sealed class StandardRotateIndicatorView(IndicatorType type) : AbstractIndicatorView(type)
{
    /// <summary>
    /// A share of 0.5 points 145 degrees away from the resting pose.
    /// </summary>
    protected override void Show(float share) => Point(share * MAX_ANGLE);
}

/// <summary>A needle that swings to its reading.</summary>
public sealed class AdvancedRotateIndicatorView(IndicatorType type) : AbstractIndicatorView(type)
{
    private const float StartSpeed = 12,
        SpeedGainPerFrame = 0.25f;

    private float _target,
        _current,
        _speed;

    /// <summary>
    /// Sets the target and restarts the speed towards it: from 0, a share of 0.5 gives a target of
    /// 145 and a speed of +12. A needle already there gets speed 0.
    /// </summary>
    protected override void Show(float share) =>
        _speed = StartSpeed * MathF.Sign((_target = share * MAX_ANGLE) - _current);

    protected override void OnUpdate()
    {
        if (_current == _target)
            return;
        _current += _speed * Time.Delta;
        _speed += SpeedGainPerFrame;
        // On reaching or passing the target the needle takes its exact value, which is what lets
        // the equality test above end the motion.
        if ((_speed > 0 && _current >= _target) || (_speed < 0 && _current <= _target))
            _current = _target;
        Point(_current);
    }
}
