using Survival.Crafting;

namespace Survival.Route;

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
        _startAngle = Transform.LocalEulerAngles;
        _source = Resolve<List<IIndicatorDataSource>>().Find(source => source.Type == type);
        if (_source is null)
        {
            Log.Error($"Для индикатора {type} не определен источник данных. Это очень плохо)");
            return;
        }
        Show(_source.GetNormalize());
        _source.Changed += Show;
    }

    protected override void OnDestroyed() => _source?.Changed -= Show;
}
