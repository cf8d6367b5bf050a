using Survival.Core;
using Survival.Inventory;
using Survival.Player;
using Survival.Services;
using Survival.Ui;

namespace Survival.Crafting;

/// <summary>
/// Which stations a tap may open (the analyzer none, during the tutorial only those a quest names), and the hands put
/// away once one opens.
/// </summary>
public sealed class StationWindows(ExtraSettings settings, AlertsShow alerts, Lazy<ArmsDrawer> hands)
{
    private const string LandingQuest = "Landing";
    private const string AnalyzerWorks = "AnalyzerWorks";

    /// <summary>The tutorial's take-off, done with the burner's lever, which stands beside the burner.</summary>
    private const string TakeOffQuest = "FlyAway";

    /// <summary>During the tutorial only the stations that a running quest names may be opened; the others answer with an alert.</summary>
    public bool AllowTap(StationInstance station)
    {
        // The analyzer has no window and does its work by itself; a tap on it opened nothing and said nothing, or
        // "not yet" during the tutorial, as if it would open later.
        if (station.Kind == StationKinds.Radar)
        {
            alerts.Fire(AnalyzerWorks);
            return false;
        }
        if (
            StoryProgress.TutorialDone
            || settings.StationsInTutorial!.Exists(row =>
                row.Station == station.Name && StoryProgress.IsQuestRun(row.Quest)
            )
        )
            return true;
        // While the task is to pull the burner's lever, the burner itself says where the lever is rather than "not yet":
        // the player who aims at the burner has read the task right and only missed the lever by a hand's breadth.
        alerts.Fire((station.Name == StationKinds.Burner ? LeverAlert() : null) ?? "After.Tutorial");
        return false;
    }

    /// <summary>
    /// Aimed at a burner while the task is to pull its lever, says where the lever stands; false at any other time.
    /// The first raft's burner is no station of its own, and at take-off the key on it did nothing and said nothing.
    /// </summary>
    public bool SayWhereTheLeverIs()
    {
        if (LeverAlert() is not { } alert)
            return false;
        alerts.Fire(alert);
        return true;
    }

    private static string? LeverAlert() =>
        StoryProgress.IsQuestRun(LandingQuest) ? "After.Tutorial.Lever"
        : StoryProgress.IsQuestRun(TakeOffQuest) ? "After.Tutorial.LeverBeside"
        : null;

    public void HideHands() => hands.Value.Disable();
}
