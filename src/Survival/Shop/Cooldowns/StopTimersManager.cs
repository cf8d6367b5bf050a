using Survival.Core;
using Survival.Locations;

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
    public int StandardTimerHours;
    public List<StopTimerSaveValue> NonStandardTimerTicks = [];

    public long GetTime(string uid) =>
        NonStandardTimerTicks.Find(row => row.Uid == uid)?.Time ?? StandardTimerHours * TimeSpan.TicksPerHour;
}

/// <summary>Saved timers on the device's clock.</summary>
public sealed class StopTimersManager(IDataService data, StopTimersSettings settings) : IStopTimers
{
    public const string SAVE_KEY = "stop.timers.values";

    private readonly SavedList<StopTimerSaveValue> _timers = new(data, SAVE_KEY);

    public void Start(string uid)
    {
        _timers.FindOrAdd(timer => timer.Uid == uid, () => new() { Uid = uid }).Time =
            WallClock.Now.Ticks + settings.GetTime(uid);
        _timers.Save();
    }

    public long GetCurrentTime(string uid)
    {
        if (_timers.Items.Find(timer => timer.Uid == uid) is not { } timer)
            return 0;
        if (timer.Time - WallClock.Now.Ticks is >= 0 and var left)
            return left;
        _timers.Items.Remove(timer);
        _timers.Save();
        return 0;
    }

    public bool IsStart(string uid) => _timers.Items.Exists(timer => timer.Uid == uid);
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
