using Survival.Core;
using Survival.Inventory;
using Survival.Ui;

namespace Survival.Crafting;

/// <summary>Adds the trial stations to the table once the game is loaded and places one of each, off the world.</summary>
public sealed class SlotStationTrialGround(
    SlotStationTrials trials,
    Stations stations,
    Items items,
    StationManager manager
) : IInitializable
{
    public const string Prefix = "trial.";

    public void Initialize()
    {
        foreach (var row in trials.List.Where(row => stations.Find(row.Uid) is null))
            stations.List.Add(row);
        stations.Inject(items);
        foreach (var row in trials.List)
            manager.InitializeStationInBuilding(Prefix + row.Uid, row.Uid);
    }
}
