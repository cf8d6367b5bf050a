using Survival.Core;
using Survival.Locations;

namespace Survival.Quests;

/// <summary>The first journey: the global map opens centred on its destination.</summary>
public sealed class MainQuestsFlyToLoc(
    GlobalMapInitializedSignal globalMapInitializedSignal,
    MoveGlobalMapCameraToSignal moveGlobalMapCameraToSignal,
    MapLocationManager locations,
    StatisticsHappened happened
) : ITutorialExe
{
    public string Quest => "FlyToLoc";

    public void StartQuest()
    {
        if (!globalMapInitializedSignal.Contains(HandleGlobalMapInitialized))
            globalMapInitializedSignal.Listen(HandleGlobalMapInitialized);
        // A player who flew ahead could not come in again: the map stays shut there until the skull is found, so
        // being there already is the arrival.
        if (locations.CurrentLocation == StoryLocations.Resources)
            happened.Fire($"location.enter.{StoryLocations.Resources}", 1);
    }

    public void EndQuest()
    {
        if (globalMapInitializedSignal.Contains(HandleGlobalMapInitialized))
            globalMapInitializedSignal.Unlisten(HandleGlobalMapInitialized);
    }

    public void HandleGlobalMapInitialized() => moveGlobalMapCameraToSignal.Fire(StoryLocations.Resources);
}
