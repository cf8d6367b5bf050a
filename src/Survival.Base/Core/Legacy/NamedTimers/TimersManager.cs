using System.Globalization;

namespace Survival.Core.Legacy.NamedTimers;

/// <summary>
/// Named countdowns of a designer's table, counted on the game server's clock once it has answered and on the device's
/// until then. Their starts are saved under <see cref="TimersProgressEntry"/>.
/// </summary>
public sealed class TimersManager
{
    public const string TimersProgressEntry = "Timers.Progress";
    public const string TimeFilePath = "t/info.txt";

    private readonly Timers _timers;
    private readonly IDataService _service;
    private readonly List<TimerEntry> _entries = [];
    private bool _isServerTime;
    private bool _isRequest;
    private Action? _completeCheck;
    private Action? _errorCheck;

    public TimersManager(Timers timers, IDataService service)
    {
        (_timers, _service) = (timers, service);
        ServerTime = DeviceUnixTime;
        LocalTime = SinceStart;
        Load();
        UpdateServerTime();
    }

    /// <summary>The current time as last computed, in Unix seconds.</summary>
    public long CurrentTime { get; private set; }

    /// <summary>The last known server time, in Unix seconds.</summary>
    public long ServerTime { get; private set; }

    /// <summary>The real time since start at which <see cref="ServerTime"/> was taken.</summary>
    public long LocalTime { get; private set; }

    /// <summary>Whether the server has told its time.</summary>
    public bool IsServerTime => _isServerTime;

    public string ServerUrl => TimeHosts.Current.TimeFile.TrimEnd('/') + "/" + TimeFilePath;

    private static long DeviceUnixTime => (long)(WallClock.UtcNow - DateTime.UnixEpoch).TotalSeconds;

    private static long SinceStart => (long)Time.RealTime;

    /// <summary>Calls back once the server's time is known: at once when it is, else when it has answered or failed.</summary>
    public void CheckFinish(Action compleAction, Action notEnternetAction)
    {
        Log.Info("+");
        (_completeCheck, _errorCheck) = (compleAction, notEnternetAction);
        if (!_isServerTime)
            UpdateServerTime();
        else
        {
            Log.Info("++");
            compleAction();
        }
    }

    /// <summary>Starts the countdown of the uid, as if it had started <paramref name="startDelay"/> seconds ago on the server's clock.</summary>
    public void ActiveTimer(string uid, long startDelay)
    {
        var entry = Entry(uid);
        entry.LastTime = DeviceUnixTime;
        if (_isServerTime)
        {
            // The time of the last look-up may be long gone, or never taken.
            Recompute();
            entry.LastTime = entry.LastServerTime = CurrentTime - startDelay;
        }
        Save();
    }

    /// <summary>The seconds left; 0 or less once the countdown has run out.</summary>
    public long GetTime(string uid)
    {
        Recompute();
        return Entry(uid).LastTime + Duration(uid) - CurrentTime;
    }

    public long GetTimePassed(string uid) => Duration(uid) - GetTime(uid);

    public bool IsFinish(string uid) => GetTime(uid) < 1;

    private bool Has(string uid) => _entries.Any(entry => entry.Uid == uid);

    private void Recompute() => CurrentTime = ServerTime + SinceStart - LocalTime;

    private long Duration(string uid) =>
        (
            _timers.Get(uid) ?? throw new ArgumentException($"The timers table has no timer '{uid}'.", nameof(uid))
        ).GetTime();

    // A timer that the table gained after the last save has no saved start yet: it starts as never activated.
    private TimerEntry Entry(string uid)
    {
        if (_entries.Find(entry => entry.Uid == uid) is { } known)
            return known;
        var added = new TimerEntry(
            _timers.Get(uid) ?? throw new ArgumentException($"The timers table has no timer '{uid}'.", nameof(uid))
        );
        _entries.Add(added);
        return added;
    }

    private void Load()
    {
        if (_service.Has(TimersProgressEntry))
        {
            foreach (var saved in _service.GetObject<TimerJson>(TimersProgressEntry)?.Timers ?? [])
                _entries.Add(new TimerEntry(saved));
            return;
        }
        foreach (var timer in _timers.GetAll())
        {
            if (Has(timer.Uid))
                break;
            _entries.Add(new TimerEntry(timer));
        }
    }

    private void Save()
    {
        if (_entries.Count == 0)
        {
            _service.Delete(TimersProgressEntry);
            return;
        }
        _service.SetObject(TimersProgressEntry, new TimerJson(_entries));
        _service.Save();
    }

    /// <summary>Asks the server for its time; the answer comes later, through the callbacks of the last check.</summary>
    private void UpdateServerTime()
    {
        Log.Info("+++");
        if (_isRequest)
            return;
        _isRequest = true;
        Routine.Start(FetchServerTime());
    }

    private IEnumerator FetchServerTime()
    {
        var request = new HttpGet(ServerUrl);
        yield return request;
        _isRequest = false;
        if (request.Error is not null)
        {
            _errorCheck?.Invoke();
            yield break;
        }
        // Only an answer that is a number makes the server's time known; a number too large for 64 bits is none.
        if (!long.TryParse(request.Text.Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var serverTime))
        {
            Log.Error("Нет времени с сервера " + $"'{request.Text}' is not a whole number of seconds.");
            _errorCheck?.Invoke();
            yield break;
        }
        (ServerTime, LocalTime, _isServerTime) = (serverTime, SinceStart, true);
        Log.Info(serverTime);
        _completeCheck?.Invoke();
    }
}

/// <summary>Binds the named countdowns with their table.</summary>
public sealed class TimersInstaller : Installer
{
    public override void InstallBindings()
    {
        Container.Single<TimersManager>();
        Container.Table<Timers>();
    }
}
