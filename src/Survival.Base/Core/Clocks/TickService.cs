namespace Survival.Core;

/// <summary>The clock of travel, energy, offers and daily rewards.</summary>
public interface ITickService
{
    long GetTick();

    /// <summary>Turns an amount per second into the same amount per tick.</summary>
    float ConvertToUpt(float speed);

    /// <summary>The whole seconds in a span of ticks.</summary>
    float ConvertToSecond(long tick);

    long ConvertToTick(float second);
}
