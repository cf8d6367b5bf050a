namespace Survival.Quests;

/// <summary>The first journey: the global map opens centred on its destination.</summary>
public sealed class MainQuestsFlyToLoc(MoveGlobalMapCameraToSignal moveCamera) : QuestExe("FlyToLoc")
{
    [Inject]
    private void Listen(GlobalMapInitializedSignal mapOpened) => Keep(mapOpened.Subscribe(HandleGlobalMapInitialized));

    private void HandleGlobalMapInitialized()
    {
        if (IsRunning)
            moveCamera.Fire(StoryLocations.Resources);
    }
}
