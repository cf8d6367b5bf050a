using Survival.Core;
using Survival.Interaction;
using Survival.Locations;
using Survival.Quests;
using Survival.Startup;

namespace Survival.Shop;

/// <summary>Starts a new treasure day at the first landing after local noon, by the server's clock.</summary>
public sealed class TreasureDayTimerManager : IDisposable
{
    private readonly List<IDisposable> _subscriptions = [];

    public const string SAVE_KEY = "treasure.day.of.year";

    private const int FlipHour = 12;

    private readonly IDataService _dataService;
    private readonly GetServerTime _getServerTime;
    private readonly ITreasuresCreator _treasuresCreator;
    private readonly MapLocationCreated _mapLocationCreated;
    private readonly ITreasuresCollector _treasuresCollector;
    private readonly ITreasureReceiver _treasureReceiver;
    private int _lastDayOfYear;

    /// <summary>The server's time of the last answer, in the device's time zone.</summary>
    private DateTime _dateTimeFromServer;

    /// <summary>The device's local clock when that answer came; 0 before any.</summary>
    private long _momentReceiveTime;

    public TreasureDayTimerManager(
        IDataService dataService,
        GetServerTime getServerTime,
        ITreasuresCreator treasuresCreator,
        ITreasuresCollector treasuresCollector,
        ITreasureReceiver treasureReceiver,
        MapLocationCreated mapLocationCreated
    )
    {
        (_dataService, _getServerTime, _treasuresCreator) = (dataService, getServerTime, treasuresCreator);
        (_treasuresCollector, _treasureReceiver, _mapLocationCreated) = (
            treasuresCollector,
            treasureReceiver,
            mapLocationCreated
        );
        _lastDayOfYear = _dataService.GetInt(SAVE_KEY, -1);
        _subscriptions.Add(_mapLocationCreated.Subscribe((_, _) => _getServerTime.GetTime(OnServerTime)));
    }

    // A flip would take away the story's first skull for good. None of its quests runs in the moment between two of them.
    private static bool IsFirstSkullAtStake =>
        QuestsChecker.IsQuestCompleted("LootDropContainer") && !QuestsChecker.IsQuestCompleted("SearchArtifacts");

    /// <summary>
    /// Ticks until the next flip: to noon of the server's day, or of the next day once this one has flipped, less
    /// the time since the answer. Before any answer the device's own clock stands in for the server's. It runs below
    /// zero while the player stays on a location past noon, until the next landing flips the day.
    /// </summary>
    public long GetRemainingTime()
    {
        var (server, received) =
            _momentReceiveTime == 0 ? (WallClock.Now, WallClock.Now.Ticks) : (_dateTimeFromServer, _momentReceiveTime);
        var target = server.Date.AddHours(FlipHour).AddDays(server.DayOfYear == _lastDayOfYear ? 1 : 0);
        return (target - server).Ticks - (WallClock.Now.Ticks - received);
    }

    public void NewDay(int dayOfYear)
    {
        _treasuresCreator.ReNew();
        _treasuresCollector.Init();
        _treasureReceiver.Reset();
        _lastDayOfYear = dayOfYear;
        _dataService.SetInt(SAVE_KEY, dayOfYear);
        _dataService.Save();
    }

    private void OnServerTime(long utcTicks, TopTableIOResult result)
    {
        if (result != TopTableIOResult.Ok)
            return;
        // The server answers in universal time; the day turns at noon of the device's time zone.
        _dateTimeFromServer = new DateTime(utcTicks) + (WallClock.Now - WallClock.UtcNow);
        _momentReceiveTime = WallClock.Now.Ticks;
        if (
            _dateTimeFromServer.DayOfYear != _lastDayOfYear
            && _dateTimeFromServer.Hour >= FlipHour
            && !IsFirstSkullAtStake
        )
            NewDay(_dateTimeFromServer.DayOfYear);
    }

    public void Dispose()
    {
        _subscriptions.ForEach(subscription => subscription.Dispose());
        _subscriptions.Clear();
    }
}
