using Survival.Crafting;

namespace Survival.Route;

/// <summary>The burner's fuel.</summary>
public sealed class IndicatorDataSourceFuel(BurnerManager burner) : IIndicatorDataSource
{
    private readonly List<Action<float>> _onChange = [];

    public IndicatorType Type => IndicatorType.Fuel;

    /// <remarks>
    /// Without a tank the reading is 0 rather than 0/0: the preview of the first burner carries its dial, and a needle
    /// turned by a reading that is not a number leaves the model's placement broken.
    /// </remarks>
    public float GetNormalize() =>
        burner.GetMaxFuel() is > 0 and var capacity ? (float)burner.GetCurrentFuel() / capacity : 0;

    public void ListenChangeNormalizeValue(Action<float> onChange)
    {
        _onChange.Add(onChange);
        burner.ListenOnChange(OnChange);
    }

    public void UnListenChangeNormalizeValue(Action<float> onChange) => _onChange.Clear();

    private void OnChange()
    {
        foreach (var listener in _onChange)
            listener(GetNormalize());
    }
}
