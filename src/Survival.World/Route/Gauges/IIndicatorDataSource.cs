using Survival.Crafting;

namespace Survival.Route;

/// <summary>Feeds dials a share from 0 to 1.</summary>
public interface IIndicatorDataSource
{
    IndicatorType Type { get; }
    event Action<float>? Changed;
    float GetNormalize();
}
