namespace Survival.Core;

/// <summary>Counts the days since the game was first started.</summary>
public sealed class GameTimeManager(IDataService dataService, ITimestamp timestamp) : IInitializable
{
    public const string START_GAME_TIME_KEY = "start.game.time.key";

    public void Initialize()
    {
        if (!dataService.Has(START_GAME_TIME_KEY))
            dataService.SetLong(START_GAME_TIME_KEY, timestamp.Timestamp);
    }

    public int GetDays() => TicksToDays(dataService.GetLong(START_GAME_TIME_KEY), timestamp.Timestamp);

    public int TicksToDays(long from, long to) => TicksToDays(to - from);

    /// <summary>Counted in single precision, as the days have always been counted.</summary>
    public int TicksToDays(long difference) => (int)((float)difference / 10_000_000f / 60f / 60f / 24f);
}
