/*
 * Moves a dial's needle to its reading over several frames. Show turns the share into a target
 * angle and picks the direction, and OnUpdate then steps the angle until it arrives.
 */
namespace Survival.Route;

/// <summary>A needle that swings to its reading: it sets off at 12° a second and gathers speed each frame.</summary>
public sealed class AdvancedRotateIndicatorView(IndicatorType type) : AbstractIndicatorView(type)
{
    public const float MAX_ANGLE = 290;

    private const float StartSpeed = 12,
        SpeedGainPerFrame = 0.25f;

    private Vector3 _startAngle;
    private float _needAngle,
        _plusAngle,
        _currentPlus;

    protected override void OnCreated() => _startAngle = Transform.LocalEulerAngles;

    protected override void Show(float share)
    {
        // A share of 0.5 asks for 145°; a needle at 0° then sets off at +12° a second.
        _needAngle = share * MAX_ANGLE;
        _currentPlus = Transform.LocalEulerAngles.Z;
        _plusAngle = StartSpeed * MathF.Sign(_needAngle - _currentPlus);
    }

    protected override void OnUpdate()
    {
        if (_currentPlus == _needAngle)
            return;
        _currentPlus += _plusAngle * Time.Delta;
        _plusAngle += SpeedGainPerFrame;
        // Landing exactly on the target makes the equality test above hold, which ends the motion.
        if ((_plusAngle > 0 && _currentPlus >= _needAngle) || (_plusAngle < 0 && _currentPlus <= _needAngle))
            _currentPlus = _needAngle;
        Transform.LocalEulerAngles = _startAngle + new Vector3(0, 0, _currentPlus);
    }
}
