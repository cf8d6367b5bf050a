/*
 * Sets the needle at once, adding the share of 290° to the angle it was created with; a share of
 * 0.5 adds 145°.
 */
namespace Survival.Route;

/// <summary>A needle that jumps to its reading.</summary>
public sealed class StandardRotateIndicatorView(IndicatorType type) : AbstractIndicatorView(type)
{
    public const float MAX_ANGLE = 290;

    private Vector3 _startAngle;

    protected override void OnCreated() => _startAngle = Transform.LocalEulerAngles;

    protected override void Show(float share) =>
        Transform.LocalEulerAngles = _startAngle + new Vector3(0, 0, share * MAX_ANGLE);
}
