namespace Survival.Route;

/// <summary>A needle that swings to its reading.</summary>
public sealed class AdvancedRotateIndicatorView(IndicatorType type) : AbstractIndicatorView(type)
{
    private const float StartSpeed = 12,
        SpeedGainPerFrame = 0.25f;

    private float _target,
        _current,
        _speed;

    protected override void Show(float share) =>
        _speed = StartSpeed * MathF.Sign((_target = share * MAX_ANGLE) - _current);

    protected override void OnUpdate()
    {
        if (_current == _target)
            return;
        _current += _speed * Time.Delta;
        _speed += SpeedGainPerFrame;
        if ((_speed > 0 && _current >= _target) || (_speed < 0 && _current <= _target))
            _current = _target;
        Point(_current);
    }
}
