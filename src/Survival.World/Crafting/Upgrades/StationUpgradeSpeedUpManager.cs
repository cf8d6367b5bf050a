/*
 * Offers the ways to hurry a station's upgrade and carries them out. SpeedUpWindowShow remembers
 * the station and its timer entry, then opens the speed-up window with callbacks into this class.
 * Paying dublons or using a free pass ends the countdown through Finish, while a video replaces it
 * with a shorter one through Shorten. Both work on the entry remembered at the last opening, so
 * the callbacks make sense only after SpeedUpWindowShow.
 */
using Survival.Core;
using Survival.Services;
using Survival.Ui;

namespace Survival.Crafting;

/// <summary>Shortens a running upgrade for dublons, a video or a tutorial's gift.</summary>
public sealed class StationUpgradeSpeedUpManager(
    WindowsController windows,
    FreeUpgrade free,
    GameTimer timer,
    ExtraSettings settings,
    DublonSignals dublons,
    AdvertiseShow advertise,
    OnBack back
)
{
    private readonly WindowsController _windows = windows;
    private readonly FreeUpgrade _freeUpgrade = free;
    private readonly GameTimer _timer = timer;
    private readonly ExtraSettings _settings = settings;
    private readonly DublonSignals _dublons = dublons;
    private readonly AdvertiseShow _advertise = advertise;
    private readonly OnBack _onBack = back;
    private StationInstance? _station;
    private LongEntry? _processCount;

    /// <summary>
    /// Less than one whole second left counts as not running.
    /// </summary>
    public bool UpgradeNow(StationInstance station) => RemainingSeconds(station) >= 1;

    /// <summary>The whole seconds the station's running upgrade has left; 0 with none running.</summary>
    public int RemainingSeconds(StationInstance station) =>
        station.Entry(StationEntries.ProcessCount) is { } entry
            ? _timer.GetRemainingTimeInInteger((int)entry.Value)
            : 0;

    /// <summary>
    /// The window gets the timer's id rather than the seconds left, so that it can read the
    /// countdown anew at each tick. A null free callback means that the free button has nothing to
    /// finish.
    /// </summary>
    public void SpeedUpWindowShow(StationInstance station)
    {
        (_station, _processCount) = (station, station.Entry(StationEntries.ProcessCount));
        _windows
            .Window<StationUpgradeSpeedUpWindowManager, StationUpgradeSpeedUpValue>()
            .Fire(
                new(
                    OnVideo,
                    OnDublons,
                    // What the free pass does beyond closing the window is ours to say: it finishes the upgrade.
                    (station.Name == "RainCatcher" && _freeUpgrade.IsFreeForWaterCatcher())
                    || (station.Name == "Workbench" && _freeUpgrade.IsFreeForWorkbench())
                        ? Finish
                        : null,
                    _processCount?.Value ?? 0,
                    station.Name
                )
            );
    }

    private void OnDublons(int price) =>
        _dublons.DublonSubtract.Fire(
            price,
            () =>
            {
                // Runs only as the callback of the dublon subtraction, so the upgrade is finished
                // before the window is left.
                Finish();
                _onBack.Fire();
            },
            null,
            _station?.Name + "-speedup_station_upgrade"
        );

    private void OnVideo(int seconds)
    {
        // With the campfire's free pass the time is cut without showing a video, and the pass is
        // used up first.
        if (_freeUpgrade.IsFreeForCampfire() && _station?.Name == "Campfire")
        {
            _freeUpgrade.DisableFreeForCampfire();
            Shorten(seconds);
            return;
        }
        _advertise.ShowVideo(
            "speedup.station.upgrade",
            result =>
            {
                // A video that ends with another result leaves the countdown as it is.
                if (result == Result.Success)
                    Shorten(seconds);
            }
        );
    }

    private void Finish()
    {
        if (_processCount is not { } entry)
            return;
        // The level is not raised here: StationUpgradeSuccessfully does that on hearing the end of
        // a timer whose id the station holds. The id is therefore cleared only after the timer is
        // stopped.
        _timer.StopTimer((int)entry.Value, true);
        entry.Value = 0;
    }

    private void Shorten(int seconds)
    {
        // The upgrade may have ended during the video; a new countdown would then give a second level.
        if (_processCount is not { Value: not 0 } entry)
            return;
        // Read again here because time may have passed since the click: 300 seconds left and a cut
        // of 120 start a new countdown of 180.
        var remaining = _timer.GetRemainingTimeInInteger((int)entry.Value);
        _timer.StopTimer((int)entry.Value, false);
        // The new timer has its own id, which must replace the old one in the entry. The open
        // window still holds the old id, so going back follows.
        entry.Value = _timer.Start(remaining - seconds, false, false);
        _onBack.Fire();
    }
}

/// <summary>The upgrade that the speed-up window shows, and what its buttons do.</summary>
public sealed class StationUpgradeSpeedUpValue(
    Action<int> onVideo,
    Action<int> onDublons,
    Action? onFree,
    long remainingGameTimerId,
    string stationName
)
{
    public Action<int> OnVideo = onVideo;
    public Action<int> OnDublons = onDublons;
    /// <summary>
    /// Null when no free pass applies to this station.
    /// </summary>
    public Action? OnFree = onFree;
    public long RemainingGameTimerId = remainingGameTimerId;
    public string StationName = stationName;
}
