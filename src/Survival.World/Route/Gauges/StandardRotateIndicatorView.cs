namespace Survival.Route;

/// <summary>A needle that jumps to its reading.</summary>
public sealed class StandardRotateIndicatorView(IndicatorType type) : AbstractIndicatorView(type)
{
    protected override void Show(float share) => Point(share * MAX_ANGLE);
}
