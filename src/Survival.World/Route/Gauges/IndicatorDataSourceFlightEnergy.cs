using Survival.Crafting;

namespace Survival.Route;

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
