namespace Survival.Core;

/// <summary>Counts the days since the game was first started.</summary>
public sealed class GameTimeManager(IDataService dataService, ITimestamp timestamp) : IInitializable
{
    public const string START_GAME_TIME_KEY = "start.game.time.key";

    private readonly IDataService _dataService = dataService;
    private readonly ITimestamp _timestamp = timestamp;

    public void Initialize()
    {
        if (!_dataService.Has(START_GAME_TIME_KEY))
            _dataService.SetLong(START_GAME_TIME_KEY, _timestamp.Timestamp);
    }

    public int GetDays() => TicksToDays(_dataService.GetLong(START_GAME_TIME_KEY), _timestamp.Timestamp);

    public int TicksToDays(long from, long to) => TicksToDays(to - from);

    /// <summary>Counted in single precision, as the days have always been counted.</summary>
    public int TicksToDays(long difference) => (int)((float)difference / 10_000_000f / 60f / 60f / 24f);
}
