using Survival.Core;

namespace Survival.Shop;

/// <summary>Keeps free offers unavailable for a while after they have been taken.</summary>
public interface IStopTimers
{
    void Start(string uid);

    /// <summary>The ticks that are left; 0 when no timer runs.</summary>
    long GetCurrentTime(string uid);

    /// <summary>Whether the uid has a timer. One that has ended counts until it is next asked for its time.</summary>
    bool IsStart(string uid);
}

/// <summary>A product and a time in ticks: its timer's end in a saved game, its length in the table.</summary>
public sealed class StopTimerSaveValue
{
    public string Uid = "";
    public long Time;
}

/// <summary>How long each free offer rests.</summary>
public sealed class StopTimersSettings
{
    // The rest of every offer not listed below, in hours.
    [Stored]
    private int _standardTimerHours = 0;

    // The offers that rest for a time of their own, in ticks.
    [Stored]
    private List<StopTimerSaveValue> _nonStandardTimerTicks = [];

    public long GetTime(string uid) =>
        _nonStandardTimerTicks.Find(row => row.Uid == uid)?.Time ?? _standardTimerHours * TimeSpan.TicksPerHour;
}

/// <summary>Saved timers on the device's clock.</summary>
public sealed class StopTimersManager : IStopTimers
{
    public const string SAVE_KEY = "stop.timers.values";

    private readonly IDataService _dataService;
    private readonly StopTimersSettings _settings;
    private readonly List<StopTimerSaveValue> _list;

    public StopTimersManager(IDataService dataService, StopTimersSettings settings)
    {
        (_dataService, _settings) = (dataService, settings);
        _list = (dataService.Has(SAVE_KEY) ? dataService.GetList<StopTimerSaveValue>(SAVE_KEY) : null) ?? [];
    }

    public void Start(string uid)
    {
        var end = WallClock.Now.Ticks + _settings.GetTime(uid);
        if (_list.Find(timer => timer.Uid == uid) is { } running)
            running.Time = end;
        else
            _list.Add(new() { Uid = uid, Time = end });
        Save();
    }

    public long GetCurrentTime(string uid)
    {
        if (_list.Find(timer => timer.Uid == uid) is not { } timer)
            return 0;
        var remaining = timer.Time - WallClock.Now.Ticks;
        if (remaining >= 0)
            return remaining;
        _list.Remove(timer);
        Save();
        return 0;
    }

    public bool IsStart(string uid) => _list.Exists(timer => timer.Uid == uid);

    private void Save()
    {
        _dataService.SetList(SAVE_KEY, _list);
        _dataService.Save();
    }
}

/// <summary>Binds the rests of the free offers and the table of their lengths.</summary>
public sealed class StopTimersInstaller : Installer
{
    public override void InstallBindings()
    {
        Container.Single<StopTimersManager>();
        Container.Table<StopTimersSettings>();
    }
}
