/*
 * Builds local notifications for finished stations, upgrades, studies, coins, the box and a
 * player's return, and clears them when the app pauses or resumes. Each builder works out an id,
 * texts and a delay in seconds, then hands them to Schedule, which replaces the notice under that
 * id. Texts pass through the localization manager, and several builders skip a notice whose text
 * is missing. CreatePushes is empty, so it starts none of the builders.
 */
using Survival.Core;
using Survival.Crafting;
using Survival.Ui;

namespace Survival.Services;

/// <summary>Cancels every notification when the app leaves or returns. Its reminders are ready but switched off.</summary>
public sealed class StationPushListener : Component
{
    private const int STATION_PUSH_ID = 100;
    private const int STUDY_PUSH_ID = 110;
    private const int FREE_COINS_PUSH_ID = 114;
    private const int STATION_UPGRADE_PUSH_ID = 120;
    private const int BACK_PUSH_ID = 200;
    private const int GATCH_BOX_PUSH_ID = 250;
    private const int PUSH_COUNT = 5;
    private const int PUSH_REPEAT_COUNT = 2;
    private const int FreeCoinsHour = 19;
    private const int ComeBackHour = 18;

    // The application's product name, the title of a notice that names no station.
    private const string ProductName = "Varkon";

    private StationManager _stationManager = null!;
    private CraftStudiedInfoManager _craftStudied = null!;
    private PushManager _pushController = null!;
    private LocalizationManager _localization = null!;
    private AdvertiseShow _advertiseShow = null!;
    private IDataService _dataService = null!;

    [Inject]
    private void Construct(
        StationManager stationManager,
        CraftStudiedInfoManager craftStudied,
        PushManager pushController,
        LocalizationManager localization,
        AdvertiseShow advertiseShow,
        IDataService dataService
    ) =>
        (_stationManager, _craftStudied, _pushController, _localization, _advertiseShow, _dataService) = (
            stationManager,
            craftStudied,
            pushController,
            localization,
            advertiseShow,
            dataService
        );

    /// <summary>Schedules nothing: the builders below are there for a game that wants reminders, and this one does not.</summary>
    public void CreatePushes() { }

    /// <summary>
    /// Ids run on from 100 and grow only for stations that get a notice, because id++ is evaluated
    /// in the Schedule call alone. Take counts stations before the filter, so at most 110 - 100 =
    /// 10 are looked at and the last possible id is 109, just below the study's. A station is
    /// skipped when its Receipt is empty, or when neither its own text nor the general product
    /// message exists.
    /// </summary>
    public void CreateStationsPush()
    {
        int id = STATION_PUSH_ID;
        foreach (var station in _stationManager.GetStationTimes().Take(STUDY_PUSH_ID - STATION_PUSH_ID))
            if (
                station.Receipt != ""
                && (Optional($"StationPush.{station.StationName}", "1") ?? ProductMessage(station.Receipt))
                    is { } message
            )
                Schedule(id++, StationTitle(station), message, station.Time);
    }

    /// <summary>
    /// Nothing is filtered here, so the index gives the id directly: the third station gets 122.
    /// Stations after the fifth get no notice.
    /// </summary>
    public void CreateUpgradeStationsPush()
    {
        foreach (var (i, station) in _stationManager.GetStationUpgradeTimes().Take(PUSH_COUNT).Index())
            Schedule(
                STATION_UPGRADE_PUSH_ID + i,
                StationTitle(station),
                _localization.GetText("StationUpgrade.Push", StationTitle(station)),
                station.Time
            );
    }

    /// <summary>
    /// One fixed id suffices because there is a single study timer. Without a running study or a
    /// translated title nothing is scheduled; the message's own texts are not checked.
    /// </summary>
    public void CreateStudyPush()
    {
        if (
            _craftStudied.GetStudyTimer() is { } study
            && Present(_localization.Get("Craft", "StudyInProgress")) is { } title
        )
            Schedule(
                STUDY_PUSH_ID,
                title,
                $"{_localization.Get(study.Receipt, "Name")} - {_localization.Get("StudyPush", "1")}",
                study.Time
            );
    }

    /// <summary>
    /// The days start at 1, tomorrow, so the delay is positive even when today's hour has already
    /// passed.
    /// </summary>
    public void CreateFreeCoinsPush()
    {
        for (int i = 0; i < PUSH_COUNT; i++)
            Schedule(
                FREE_COINS_PUSH_ID + i * PUSH_REPEAT_COUNT,
                ProductName,
                _localization.Get("LocalPush", "FreeCoins"),
                GetTime(i + 1, FreeCoinsHour)
            );
    }

    /// <summary>
    /// Spreads five texts over the coming days and repeats each five days later. On day 33 of the
    /// year the texts are 3 to 7, as 33 % 5 = 3; before 18:00 text 3 falls on days 3 and 8 with ids
    /// 203 and 208, and text 5 on days 0 and 5.
    /// </summary>
    public void CreateBackPushes()
    {
        var now = WallClock.Now;
        foreach (int text in Enumerable.Range(now.DayOfYear % PUSH_COUNT, PUSH_COUNT))
        {
            // A missing title ends the whole run, so the texts after it are not scheduled either.
            if (Optional("LocalPush.Title", $"{text}") is not { } title)
                return;
            // From 18:00 on every day moves by one, since today's notice would otherwise get a
            // delay of zero or less.
            int firstDay = text % PUSH_COUNT + (now.Hour >= ComeBackHour ? 1 : 0);
            for (int round = 0, day = firstDay; round < PUSH_REPEAT_COUNT; round++, day += PUSH_COUNT)
                Schedule(
                    BACK_PUSH_ID + day,
                    title,
                    _localization.Get("LocalPush.Message", $"{text}", ignoreException: true),
                    GetTime(day, ComeBackHour)
                );
        }
    }

    public void CreateGatchBoxPush()
    {
        // The saved value is a moment in ticks, so subtracting the current ticks leaves the
        // remaining wait. Below one second the moment has come or gone, and no notice is made.
        long seconds = BaseTimeProvider.GetSecond(_dataService.GetLong("save.timer.superbox") - WallClock.Ticks);
        if (seconds >= 1 && _localization.Get("GatchBoxPush.Title") is not LocalizationManager.EXEPTION and var title)
            Schedule(GATCH_BOX_PUSH_ID, title, _localization.Get("GatchBoxPush.Message"), seconds);
    }

    /// <summary>
    /// Counts from today's midnight, so day 0 is today and gives a negative result once the hour
    /// has passed. At 20:00, day 1 and hour 19 give 23 hours, or 82800 seconds.
    /// </summary>
    private static long GetTime(int day, float hour) =>
        (long)(WallClock.Now.Date.AddDays(day).AddHours(hour) - WallClock.Now).TotalSeconds;

    protected override void OnAppPause(bool isPaused)
    {
        // Runs on pausing as well as on resuming, so a notice scheduled before the pause is lost;
        // one that should outlive it has to be scheduled after this call.
        _pushController.Controller.CancelAllPush();
        if (!isPaused)
            _advertiseShow.IsAdvertiseShowNow = false;
    }

    private string StationTitle(StationWithTime station) =>
        _localization.Get("Station.Manufacture", station.StationName);

    /// <summary>
    /// Only the shared ending is checked for a translation; without it the result is null and the
    /// caller drops the notice.
    /// </summary>
    private string? ProductMessage(string item) =>
        Present(_localization.Get("StationPush.Other", "1")) is { } ready
            ? $"{_localization.Get(item, "Name")} - {ready}"
            : null;

    // Looked up without a warning when the text is missing.
    private string? Optional(string domain, string key) =>
        Present(_localization.Get(domain, key, ignoreException: true));

    /// <summary>
    /// Turns an untranslated text into null, so that callers can chain ?? and patterns instead of
    /// comparing markers.
    /// </summary>
    private static string? Present(string text) => Untranslated.Is(text) ? null : text;

    /// <summary>
    /// Cancelling the id first means that building the same notice twice leaves one, with the
    /// latest text and delay.
    /// </summary>
    private void Schedule(int id, string title, string message, long delay)
    {
        _pushController.Controller.CancelPush(id);
        _pushController.Controller.SendPush(id, title, message, delay);
    }

    /// <summary>Seconds until a station finishes something, and the item if it is a product.</summary>
    public sealed class StationWithTime(string stationName, long time)
    {
        public string StationName = stationName;
        public long Time = time;
        public string Receipt = "";
    }
}
