using Survival.Core;
using Survival.Interaction;
using Survival.Locations;
using Survival.Quests;
using Survival.Startup;

namespace Survival.Shop;

/// <summary>Starts a new treasure day at the first landing after local noon, by the server's clock.</summary>
public sealed class TreasureDayTimerManager : Subscriber
{
    public const string SAVE_KEY = "treasure.day.of.year";

    private const int FlipHour = 12;

    private readonly IDataService _data;
    private readonly ITreasuresCreator _creator;
    private readonly ITreasuresCollector _collector;
    private readonly ITreasureReceiver _receiver;
    private TimeSpan _serverAhead;
    private int _lastDayOfYear;

    public TreasureDayTimerManager(
        IDataService data,
        GetServerTime server,
        ITreasuresCreator creator,
        ITreasuresCollector collector,
        ITreasureReceiver receiver,
        MapLocationCreated locationCreated
    )
    {
        (_data, _creator, _collector, _receiver) = (data, creator, collector, receiver);
        _lastDayOfYear = data.GetInt(SAVE_KEY, -1);
        Keep(locationCreated.Subscribe((_, _) => server.GetTime(OnServerTime)));
    }

    // A flip would take away the story's first skull for good. None of its quests runs in the moment between two of them.
    private static bool IsFirstSkullAtStake =>
        QuestsChecker.IsQuestCompleted("LootDropContainer") && !QuestsChecker.IsQuestCompleted("SearchArtifacts");

    /// <summary>Ticks until the next flip is due; 0 once it is.</summary>
    public long GetRemainingTime()
    {
        var now = WallClock.Now + _serverAhead;
        var due = now.Date.AddHours(FlipHour).AddDays(now.DayOfYear == _lastDayOfYear ? 1 : 0);
        return Math.Max(0, (due - now).Ticks);
    }

    public void NewDay(int dayOfYear)
    {
        _creator.ReNew();
        _collector.Init();
        _receiver.Reset();
        _lastDayOfYear = dayOfYear;
        _data.SetInt(SAVE_KEY, dayOfYear);
        _data.Save();
    }

    private void OnServerTime(long utcTicks, TopTableIOResult result)
    {
        if (result != TopTableIOResult.Ok)
            return;
        _serverAhead = new DateTime(utcTicks, DateTimeKind.Utc) - WallClock.UtcNow;
        var now = WallClock.Now + _serverAhead;
        if (now.DayOfYear != _lastDayOfYear && now.Hour >= FlipHour && !IsFirstSkullAtStake)
            NewDay(now.DayOfYear);
    }
}
