namespace Survival.Route;

/// <summary>The charge left for flight.</summary>
public sealed class IndicatorDataSourceFlightEnergy(FlightEnergyManager energy) : IIndicatorDataSource
{
    private Action<float>? _onChange;

    public IndicatorType Type => IndicatorType.FlightEnergy;

    public float GetNormalize() => energy.GetNormalize();

    /// <summary>The one listener; the source stands as the energy's own one change callback.</summary>
    public void ListenChangeNormalizeValue(Action<float> onChange)
    {
        _onChange = onChange;
        energy.ListenOnChange(OnChange);
    }

    public void UnListenChangeNormalizeValue(Action<float> onChange) => _onChange = null;

    private void OnChange() => _onChange?.Invoke(GetNormalize());
}
