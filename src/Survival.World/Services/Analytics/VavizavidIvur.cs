/*
 * Holds the core of the sender: Send, which builds the nested payload, and the events that depend
 * on earlier ones. The constructor loads the saved records, and names already sent are kept in one
 * list, reached through Sent. IsAlreadySend consults that list to keep a milestone or quest step
 * from going out again; SendOnce and Remember add to it. Counters for videos, coins and locations
 * live in the data service under their own keys.
 */
using Survival.Core;

namespace Survival.Services;

/// <summary>The typed sender of analytics events. This file holds those that remember what they have sent.</summary>
public sealed partial class VavizavidIvur
{
    private readonly AnalyticsManager _analyticsManager;
    private readonly IDataService _dataService;
    private readonly Identifiers _identifiers;
    private readonly BaseTimeProvider _timeProvider;

    private const string SAVE_EVENTS = "save.last.events";
    private const string SAVE_ISLANDS = "save.visited.islands";
    private const string SAVE_ITEMS = "save.floating.items.counter";
    private const string SAVE_SHOW_VIDEO = "save.show.video.5";
    private const string SAVE_TIME_IN_GAME = "save.time.in.game";
    private const string SAVE_SPENT_COINS = "save.spent.coins.20";
    private const string SAVE_LOCATIONS = "locations.number.analytics";
    private const string SpentCoinsEvent = "tracking_ad_coins_spent_20";
    private const int SpentCoinsBelowMilestone = 19;
    /// <summary>
    /// One tick is 100 ns: 10,000,000 a second times 3,600.
    /// </summary>
    private const long TicksPerHour = 36_000_000_000;
    private static readonly int[] VideoMilestones = [1, 2, 5];

    private LastEvents _lastSendEvents = new();
    private FloatingItems _floatingItems = new();
    private int _visitedIslands;

    public VavizavidIvur(
        AnalyticsManager analyticsManager,
        IDataService dataService,
        Identifiers identifiers,
        BaseTimeProvider timeProvider
    )
    {
        (_analyticsManager, _dataService, _identifiers, _timeProvider) = (
            analyticsManager,
            dataService,
            identifiers,
            timeProvider
        );
        LoadEvents();
        LoadIslands();
        LoadItems();
    }

    /// <summary>
    /// The names are in lower case because they go into the event text and the saved keys as they
    /// are, such as start.fish; renaming one would make old records miss.
    /// </summary>
    public enum PhaseQuest
    {
        start,
        finish,
        reward,
        step,
    }

    private List<string> Sent => _lastSendEvents.LastSendEvents;

    public void ShowVideo()
    {
        // The count is saved before any event, and an event is due at exactly 1, 2 and 5 videos,
        // the last as tracking_ad_vast_count_5.
        var watched = _dataService.Has(SAVE_SHOW_VIDEO) ? _dataService.GetInt(SAVE_SHOW_VIDEO) + 1 : 1;
        _dataService.SetInt(SAVE_SHOW_VIDEO, watched);
        _dataService.Save();
        foreach (var milestone in VideoMilestones)
            if (watched == milestone)
                ShowVideo(milestone);
    }

    public void PlayerInGameRetention()
    {
        // The first call just stamps the start; later calls measure the days from it.
        if (!_dataService.Has(SAVE_TIME_IN_GAME))
        {
            _dataService.SetLong(SAVE_TIME_IN_GAME, _timeProvider.GetTicks());
            _dataService.Save();
            return;
        }
        // The longest span is tried first and a true stops the chain, so a call sends at most one
        // event. A first return after 80 hours sends day 3, and once that is recorded days 1 and 2
        // are skipped.
        _ = PlayerInGame(3) || PlayerInGame(2) || PlayerInGame(1);
    }

    public void PlayerSpend20Coins(int coins)
    {
        if (IsAlreadySend(SpentCoinsEvent))
            return;
        var total = _dataService.GetInt(SAVE_SPENT_COINS) + coins;
        _dataService.SetInt(SAVE_SPENT_COINS, total);
        _dataService.Save();
        // Reached at 20: a stored 12 plus 8 gives 20, which is above 19. Once the event is sent,
        // the total stops being counted.
        if (total > SpentCoinsBelowMilestone)
            SendOnce(SpentCoinsEvent);
    }

    public void UpLevel(int level) => SendOnce($"tracking_level_up_{level}");

    public void StepQuest(string analyticsKey, string stepName)
    {
        // Only the step's name makes the key, so steps of two quests with the same name count as
        // one.
        string name = $"quest_step.{stepName}";
        if (IsAlreadySend(name))
            return;
        Send("game.funnel", analyticsKey, name);
        Remember(name);
    }

    /// <summary>
    /// Each call raises the saved number and uses the new one: after 4 comes location.5.
    /// </summary>
    public void GenerateLocation(string uid) => Send("location.show", $"location.{Count(SAVE_LOCATIONS, 1)}", uid);

    public void DeleteIslands()
    {
        _visitedIslands = 0;
        SaveIslands();
    }

    private void SaveItems()
    {
        _dataService.SetObject(SAVE_ITEMS, _floatingItems);
        _dataService.Save();
    }

    /// <summary>Floating items are no longer reported, neither when taken nor when spawned.</summary>
    public void GetFloatingItem(Pickable pickable) { }

    public void SpawnFloatingItem(string uid) { }

    /// <summary>A quest's start, end or reward; the quests say which quest and whether it is a daily one.</summary>
    internal void SendQuest(PhaseQuest phase, string name, bool isDaily)
    {
        var (key, eventName) = ($"{phase}.{name}", isDaily ? "game.daily.quests" : "game.funnel");
        // A daily quest can start again, so its start skips the repeat check and first reports how
        // often it started before: 0 the first time, 2 on the third. Remember adding the same key
        // again is what makes that count grow.
        if (phase == PhaseQuest.start && isDaily)
            Send(eventName, name, "count", $"{Sent.Count(sent => sent == key)}");
        else if (IsAlreadySend(key))
            return;
        Send(eventName, name, $"{name}.{phase}");
        Remember(key);
    }

    private void ShowVideo(int quantity) => SendOnce($"tracking_ad_vast_count_{quantity}");

    private bool PlayerInGame(int days)
    {
        string name = $"tracking_retention_{days}";
        if (IsAlreadySend(name))
            return true;
        // Whole hours, rounded down: 47 hours and 59 minutes count as 47 and fall short of the 48
        // for day 2.
        var hours = (_timeProvider.GetTicks() - _dataService.GetLong(SAVE_TIME_IN_GAME)) / TicksPerHour;
        if (hours < days * 24)
            return false;
        SendOnce(name);
        return true;
    }

    private bool IsAlreadySend(string eventName) => Sent.Contains(eventName, StringComparer.Ordinal);

    // The name reaches the disk with the next quest event.
    private void SendOnce(string name)
    {
        if (IsAlreadySend(name))
            return;
        _analyticsManager.Event(name);
        Sent.Add(name);
    }

    private void Remember(string key)
    {
        Sent.Add(key);
        SaveEvents();
    }

    private void SaveEvents()
    {
        _dataService.SetObject(SAVE_EVENTS, _lastSendEvents);
        _dataService.Save();
    }

    private void SaveIslands()
    {
        _dataService.SetInt(SAVE_ISLANDS, _visitedIslands);
        _dataService.Save();
    }

    // A record that reads as nothing starts empty.
    private void LoadEvents()
    {
        if (_dataService.Has(SAVE_EVENTS))
            _lastSendEvents = _dataService.GetObject<LastEvents>(SAVE_EVENTS) is { LastSendEvents: not null } events
                ? events
                : new();
    }

    private void LoadIslands() => _visitedIslands = _dataService.GetInt(SAVE_ISLANDS, 0);

    private void LoadItems()
    {
        if (_dataService.Has(SAVE_ITEMS))
            _floatingItems = _dataService.GetObject<FloatingItems>(SAVE_ITEMS) is { Items: not null } items
                ? items
                : new();
    }

    private int Count(string key, int amount)
    {
        int total = _dataService.GetInt(key) + amount;
        _dataService.SetInt(key, total);
        _dataService.Save();
        return total;
    }

    /// <summary>Sends the event by name alone, or with the nested keys and the value of <paramref name="path"/>.</summary>
    private void Send(string name, params ReadOnlySpan<object> path)
    {
        if (path.IsEmpty)
        {
            _analyticsManager.Event(name);
            return;
        }
        // A path that is not empty needs at least two entries, as the last is the value and the
        // one before it the key.
        var tree = GetDictionary($"{path[^2]}", path[^1]);
        // Wraps outwards from the third entry from the end: "a", "b", "c", 1 starts as c: 1, then
        // becomes b: c: 1 and at last a: b: c: 1.
        for (var i = path.Length - 3; i >= 0; i--)
            tree = GetDictionary($"{path[i]}", tree);
        _analyticsManager.Event(name, tree);
    }

    private static Dictionary<string, object> GetDictionary(string key, object value) => new() { [key] = value };

    public sealed class LastEvents
    {
        public List<string> LastSendEvents = [];
    }

    public sealed class FloatingItems
    {
        public List<FloatingItem> Items = [];
    }

    public sealed class FloatingItem
    {
        public string Uid = "";
        public int Count;
    }
}
