using Survival.Core;
using Survival.Inventory;
using Survival.Player;
using Survival.Services;
using Survival.Ui;

namespace Survival.Crafting;

/// <summary>Opens the window that belongs to a station's kind.</summary>
public sealed class StationWindows(
    StationManager.Transitions windows,
    InterstitialShow interstitial,
    StationUpgradeSpeedUpManager upgrades,
    ExtraSettings settings,
    AlertsShow alerts,
    StatisticsAdd statistics,
    ScreenStateChange screenState,
    Lazy<ArmsDrawer> hands
)
{
    private const string LandingQuest = "Landing";

    /// <summary>The tutorial's take-off, done with the burner's lever, which stands beside the burner.</summary>
    private const string TakeOffQuest = "FlyAway";

    /// <summary>During the tutorial only the stations that a running quest names may be opened; the others answer with an alert.</summary>
    public bool AllowTap(StationInstance station)
    {
        if (
            StoryProgress.TutorialDone
            || settings.StationsInTutorial.Exists(row =>
                row.Station == station.Name && StoryProgress.IsQuestRun(row.Quest)
            )
        )
            return true;
        // While the task is to pull the burner's lever, the burner itself says where the lever is rather than "not yet":
        // the player who aims at the burner has read the task right and only missed the lever by a hand's breadth.
        alerts.Fire(
            station.Name != StationKinds.Burner ? "After.Tutorial"
            : StoryProgress.IsQuestRun(LandingQuest) ? "After.Tutorial.Lever"
            : StoryProgress.IsQuestRun(TakeOffQuest) ? "After.Tutorial.LeverBeside"
            : "After.Tutorial"
        );
        return false;
    }

    public void HideHands() => hands.Value.Disable();

    public void Open(StationInstance station, string? recipe)
    {
        if (station.Kind is StationKinds.Upgradable or StationKinds.Sequence)
            interstitial.Show("station", () => OpenStationWithUpgrade(station, recipe));
        else if (station.Kind == StationKinds.LotteryBox)
            windows.Lottery.Fire();
        else
            windows.Backpack.Fire(station.Kind);
        statistics.Fire("open.station." + station.Kind, 1);
        if (station.Kind != StationKinds.Catcher)
            screenState.Fire(ScreenState.Station);
    }

    private void OpenStationWithUpgrade(StationInstance station, string? recipe)
    {
        if (upgrades.UpgradeNow(station))
            upgrades.SpeedUpWindowShow(station);
        else
            windows.Craft.Fire(new(station.Kind, recipe));
    }
}
