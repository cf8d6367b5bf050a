using Survival.Core;
using Survival.Locations;

namespace Survival.Quests;

/// <summary>The first journey: the global map opens centred on its destination.</summary>
public sealed class MainQuestsFlyToLoc(
    MoveGlobalMapCameraToSignal moveCamera,
    MapLocationManager locations,
    StatisticsHappened happened
) : QuestExe("FlyToLoc")
{
    // A player who flew ahead could not come in again: the map stays shut there until the skull is found.
    protected override void OnStart()
    {
        if (locations.CurrentLocation == StoryLocations.Resources)
            happened.Fire($"location.enter.{StoryLocations.Resources}", 1);
    }

    [Inject]
    private void Listen(GlobalMapInitializedSignal mapOpened) => Keep(mapOpened.Subscribe(HandleGlobalMapInitialized));

    private void HandleGlobalMapInitialized()
    {
        if (IsRunning)
            moveCamera.Fire(StoryLocations.Resources);
    }
}
