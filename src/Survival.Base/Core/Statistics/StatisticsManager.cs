/*
 * Keeps three saved tables: plain counts of StatisticsInc reports, running entries for all three
 * kinds of report, and all-time entries. The constructor subscribes to the report signals and
 * loads the tables; each report then updates the running entry before it is announced, so
 * listeners read the new numbers. Keys registered through Listen also get a StatisticEvent.
 * SaveGlobal leaves the running tables filled, so ClearLocal must come before the next fold or the
 * same history is added again.
 */
namespace Survival.Core;

/// <summary>Counts every reported fact by its key and passes it on to quests, dialogs, hints and offers.</summary>
public sealed class StatisticsManager : IInitializable
{
    public const string GameTimeKey = "player.gameTime";

    private readonly Storage<double> _local;
    private readonly Storage<StatisticEntry> _localEntries;
    private readonly Storage<StatisticEntry> _globalEntries;
    private readonly StatisticsAdd _add;
    private readonly StatisticsInc _inc;
    private readonly StatisticEvent _event;
    private readonly StatisticsChange _change;
    private readonly StatisticsHappened _happened;
    private readonly StatisticsSet _set;
    private readonly Dictionary<string, int> _keyEvents = [];
    /// <summary>
    /// Reports are dropped until this is set, because Load replaces the tables and would lose them.
    /// </summary>
    private bool _isLoaded;

    public StatisticsManager(
        IDataService data,
        StatisticsAdd add,
        StatisticsInc inc,
        StatisticEvent statisticEvent,
        StatisticsChange change,
        StatisticsHappened happened,
        StatisticsSet set
    )
    {
        (_add, _inc, _event, _change, _happened, _set) = (add, inc, statisticEvent, change, happened, set);
        _local = new("Player.Statistic", data, (a, b) => a + b);
        _localEntries = new("Player.StatisticEntry", data, (a, b) => a + b);
        _globalEntries = new("Player.GlobalStatistic", data, (a, b) => a + b);
        _inc.Listen(OnInc);
        _add.Listen(OnAdd);
        _set.Listen(OnSet);
        _local.Load();
        _localEntries.Load();
        _globalEntries.Load();
        _isLoaded = true;
    }

    public void Initialize() => Log.Info("[StatisticsManager] Initialized!");

    /// <summary>How often the key was reported through <see cref="StatisticsInc"/>.</summary>
    public double Get(string key) => _local.Get(key);

    public StatisticEntry GetLocalEntry(string key) => _localEntries.Get(key) ?? new(Get(key));

    public StatisticEntry? GetGlobalEntry(string key) => _globalEntries.Get(key);

    /// <summary>
    /// The whole running entry joins as a single report: all-time total 10 over 2 reports plus
    /// running total 4 over 3 gives total 14, count 3 and average 5, which is 10 / 2.
    /// </summary>
    public StatisticEntry GetEntry(string key) =>
        GetGlobalEntry(key) is { } folded ? folded + GetLocalEntry(key) : GetLocalEntry(key);

    public void Listen(string key) => _keyEvents[key] = _keyEvents.GetValueOrDefault(key) + 1;

    public void Unlisten(string key)
    {
        // Drops the key and writes it back only while registrations remain: 2 becomes 1, while 1
        // leaves no key, which silences FireEvent.
        if (_keyEvents.Remove(key, out var count) && count > 1)
            _keyEvents[key] = count - 1;
    }

    public void AddPlayerTime(int seconds)
    {
        if (!_isLoaded)
            return;
        _localEntries.Add(GameTimeKey, new(seconds));
        _change.Fire(GameTimeKey);
        FireEvent(GameTimeKey);
    }

    /// <summary>
    /// Zeroes the stored object in place, so the key stays and GetLocalEntry returns zeros instead
    /// of falling back on the count.
    /// </summary>
    public void ClearLocalEntry(string key) => _localEntries.Get(key)?.Clear();

    public void SaveLocal()
    {
        _local.Save();
        _localEntries.Save();
    }

    /// <summary>Folds the running history into the all-time entries; done at each death.</summary>
    public void SaveGlobal()
    {
        // Add stores the object itself for a new key; without the copy, ClearLocalEntry would zero
        // the all-time entry too.
        foreach (var (key, entry) in _localEntries)
            _globalEntries.Add(key, entry.Copy());
        foreach (var (key, total) in _local)
            _globalEntries.Add(key, new(total));
        _globalEntries.Save();
    }

    public void ClearLocal()
    {
        _local.Delete();
        _localEntries.Delete();
    }

    public void ClearAll()
    {
        _local.Clear();
        _localEntries.Clear();
        _globalEntries.Clear();
    }

    public int LaunchCount() => 0;

    private void OnInc(string key)
    {
        if (!_isLoaded)
            return;
        // Listeners run inside OnAdd, before the count rises: on a key's first report they see an
        // entry total of 1 while Get still returns 0.
        OnAdd(key, 1);
        _local.Add(key, 1);
        _local.Save();
    }

    private void OnAdd(string key, double amount)
    {
        if (!_isLoaded)
            return;
        _localEntries.Add(key, new(amount));
        Announce(key, amount);
    }

    private void OnSet(string key, double value)
    {
        if (!_isLoaded)
            return;
        _localEntries.Set(key, new(value));
        Announce(key, value);
    }

    private void Announce(string key, double amount)
    {
        _change.Fire(key);
        _happened.Fire(key, (int)amount);
        FireEvent(key);
    }

    private void FireEvent(string key)
    {
        if (_keyEvents.ContainsKey(key))
            _event.Fire(key, GetLocalEntry(key));
    }
}
