namespace Survival.Route;

/// <summary>A reading that a dial can show, from 0 to 1.</summary>
public interface IIndicatorDataSource
{
    IndicatorType Type { get; }
    float GetNormalize();
    void ListenChangeNormalizeValue(Action<float> onChange);
    void UnListenChangeNormalizeValue(Action<float> onChange);
}
