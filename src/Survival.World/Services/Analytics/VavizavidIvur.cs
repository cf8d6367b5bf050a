using Survival.Core;

namespace Survival.Services;

/// <summary>The typed sender of analytics events. This file holds those that remember what they have sent.</summary>
public sealed partial class VavizavidIvur(
    AnalyticsManager analyticsManager,
    IDataService dataService,
    Identifiers identifiers,
    BaseTimeProvider timeProvider
)
{
    private readonly AnalyticsManager _analyticsManager = analyticsManager;
    private readonly IDataService _dataService = dataService;
    private readonly Identifiers _identifiers = identifiers;
    private readonly BaseTimeProvider _timeProvider = timeProvider;

    private const string SAVE_EVENTS = "save.last.events";
    private const string SAVE_ISLANDS = "save.visited.islands";
    private const string SAVE_ITEMS = "save.floating.items.counter";
    private const string SAVE_SHOW_VIDEO = "save.show.video.5";
    private const string SAVE_TIME_IN_GAME = "save.time.in.game";
    private const string SAVE_SPENT_COINS = "save.spent.coins.20";
    private const string SAVE_LOCATIONS = "locations.number.analytics";
    private const string SpentCoinsEvent = "tracking_ad_coins_spent_20";
    private const int SpentCoinsMilestone = 20;
    private const int LastRetentionDay = 3;

    // Loaded in this order: the sent events, the islands, then the floating items.
    private readonly LastEvents _lastSendEvents = LoadEvents(dataService);
    private int _visitedIslands = LoadIslands(dataService);
    private readonly FloatingItems _floatingItems = LoadItems(dataService);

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
        if (Count(SAVE_SHOW_VIDEO, 1) is (1 or 2 or 5) and var watched)
            SendOnce($"tracking_ad_vast_count_{watched}");
    }

    public void PlayerInGameRetention()
    {
        if (!_dataService.Has(SAVE_TIME_IN_GAME))
        {
            _dataService.SetLong(SAVE_TIME_IN_GAME, _timeProvider.GetTicks());
            _dataService.Save();
            return;
        }
        for (int days = LastRetentionDay; days > 0; days--)
            if (PlayerInGame(days))
                return;
    }

    public void PlayerSpend20Coins(int coins)
    {
        if (!Sent.Contains(SpentCoinsEvent) && Count(SAVE_SPENT_COINS, coins) >= SpentCoinsMilestone)
            SendOnce(SpentCoinsEvent);
    }

    public void UpLevel(int level) => SendOnce($"tracking_level_up_{level}");

    public void StepQuest(string analyticsKey, string stepName)
    {
        string name = $"quest_step.{stepName}";
        if (Sent.Contains(name))
            return;
        Send("game.funnel", analyticsKey, name);
        Remember(name);
    }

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
        if (phase == PhaseQuest.start && isDaily)
            Send(eventName, name, "count", $"{Sent.Count(sent => sent == key)}");
        else if (Sent.Contains(key))
            return;
        Send(eventName, name, $"{name}.{phase}");
        Remember(key);
    }

    private bool PlayerInGame(int days)
    {
        string name = $"tracking_retention_{days}";
        if (_timeProvider.GetTicks() - _dataService.GetLong(SAVE_TIME_IN_GAME) >= days * TimeSpan.TicksPerDay)
            SendOnce(name);
        return Sent.Contains(name);
    }

    // The name reaches the disk with the next quest event.
    private void SendOnce(string name)
    {
        if (Sent.Contains(name))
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
    private static LastEvents LoadEvents(IDataService data) =>
        data.GetObject<LastEvents>(SAVE_EVENTS) is { LastSendEvents: not null } events ? events : new();

    private static int LoadIslands(IDataService data) => data.GetInt(SAVE_ISLANDS);

    private static FloatingItems LoadItems(IDataService data) =>
        data.GetObject<FloatingItems>(SAVE_ITEMS) is { Items: not null } items ? items : new();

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
            _analyticsManager.Event(name);
        else
            _analyticsManager.Event(name, ParameterTree.Of(path));
    }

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
