namespace Survival.Locations;

/// <summary>The skulls that the player carries, against the day's budget.</summary>
public interface ITreasuresCollector
{
    /// <summary>Starts the day's budget afresh.</summary>
    void Init();

    /// <summary>Adds a listener of (collected, max).</summary>
    void Listen(Action<int, int> callback);
    void UnListen(Action<int, int> callback);
    int GetCurrentCollected();
    int GetCurrentMax();

    /// <summary>Hands the carried skulls over; the budget shrinks by as many.</summary>
    void TakeCollected();
}
