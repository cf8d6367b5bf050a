namespace Survival.Route;

/// <summary>What a dial shows.</summary>
public enum IndicatorType
{
    FlightEnergy,
    Fuel,
}
