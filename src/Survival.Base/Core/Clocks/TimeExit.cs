namespace Survival.Core;

/// <summary>Remembers the moment of the last save, so that the time spent away can be played back once.</summary>
public sealed class TimeExit
{
    private readonly BaseTimeProvider _baseTimeProvider;
    private readonly IDataService _dataService;
    private long _tick;
    private readonly string _saveKey;

    public TimeExit(BaseTimeProvider timeProvider, IDataService dataService)
    {
        (_baseTimeProvider, _dataService) = (timeProvider, dataService);
        _saveKey = nameof(TimeExit) + ".Data";
        _tick = _dataService.Has(_saveKey) ? _dataService.GetLong(_saveKey) : _baseTimeProvider.GetTicks();
    }

    public long GetTick() => _tick;

    public long GetSecond() => BaseTimeProvider.GetSecond(_tick);

    /// <summary>Whole seconds since the last save; negative when the clock has been set back.</summary>
    public long GetSecondAfterExit() => _baseTimeProvider.GetSeconds() - GetSecond();

    /// <summary>
    /// Also moves the remembered moment: the effects replay the time away each time a game scene starts, and counted
    /// from the last save of an earlier run, a scene started again in the same run would replay the time just played.
    /// </summary>
    public void Save()
    {
        _tick = _baseTimeProvider.GetTicks();
        _dataService.SetLong(_saveKey, _tick);
    }
}
