using Survival.Core;
using Survival.Services;
using Survival.Ui;

namespace Survival.Crafting;

/// <summary>Shortens a running upgrade for dublons, a video or a tutorial's gift.</summary>
public sealed class StationUpgradeSpeedUpManager(
    WindowsController windows,
    FreeUpgrade free,
    GameTimer timer,
    DublonSignals dublons,
    AdvertiseShow advertise,
    OnBack back
)
{
    public bool UpgradeNow(StationInstance station) => timer.UpgradeSecondsLeft(station) >= 1;

    public void SpeedUpWindowShow(StationInstance station) =>
        windows
            .Window<StationUpgradeSpeedUpWindowManager, StationUpgradeSpeedUpValue>()
            .Fire(
                new(
                    station.Name,
                    station.UpgradeTimerId,
                    seconds => OnVideo(station, seconds),
                    price => OnDublons(station, price),
                    free.IsSpeedUpFreeAt(station.Name) ? () => Finish(station) : null
                )
            );

    private void OnDublons(StationInstance station, int price) =>
        dublons.DublonSubtract.Fire(
            price,
            () =>
            {
                Finish(station);
                back.Fire();
            },
            null,
            station.Name + "-speedup_station_upgrade"
        );

    private void OnVideo(StationInstance station, int seconds)
    {
        if (free.IsUpgradeFreeAt(station.Name))
        {
            free.DisableFreeForCampfire();
            Shorten(station, seconds);
            return;
        }
        advertise.ShowVideo(
            "speedup.station.upgrade",
            result =>
            {
                if (result == Result.Success)
                    Shorten(station, seconds);
            }
        );
    }

    private void Finish(StationInstance station)
    {
        if (station.UpgradeTimerId != 0)
            timer.StopTimer(station.UpgradeTimerId, true);
        station[StationEntries.ProcessCount] = 0;
    }

    private void Shorten(StationInstance station, int seconds)
    {
        // The upgrade may have ended during the video; a new countdown would then give a second level.
        if (station.UpgradeTimerId == 0)
            return;
        var remaining = timer.UpgradeSecondsLeft(station);
        timer.StopTimer(station.UpgradeTimerId, false);
        station[StationEntries.ProcessCount] = timer.Start(remaining - seconds, false, false);
        back.Fire();
    }
}

/// <summary>The upgrade that the speed-up window shows, and what its buttons do.</summary>
public sealed record StationUpgradeSpeedUpValue(
    string StationName,
    int RemainingGameTimerId,
    Action<int> OnVideo,
    Action<int> OnDublons,
    Action? OnFree
);
