using Survival.Crafting;

namespace Survival.Route;

/// <summary>The burner's fuel.</summary>
public sealed class IndicatorDataSourceFuel : IIndicatorDataSource
{
    private readonly BurnerManager _burner;

    public IndicatorDataSourceFuel(BurnerManager burner) =>
        (_burner = burner).ListenOnChange(() => Changed?.Invoke(GetNormalize()));

    public event Action<float>? Changed;

    public IndicatorType Type => IndicatorType.Fuel;

    public static float Share(BurnerManager burner) =>
        burner.GetMaxFuel() is > 0 and var capacity ? (float)burner.GetCurrentFuel() / capacity : 0;

    public float GetNormalize() => Share(_burner);
}
