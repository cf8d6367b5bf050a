using Survival.Core;
using Survival.Quests;

namespace Survival.GlobalMap;

/// <summary>Records where the player goes and, once the tutorial is done, starts the game there again.</summary>
public sealed class BootstrapSceneSystem(
    BootstrapSceneState state,
    MapLocationEnter locationEnter,
    MapLocationExit locationExit,
    BeginTravelSignal beginTravel
) : IInitializable, IDisposable
{
    private const string GlobalMapScene = "GlobalMap";

    public static bool IsGameOverNow() => SceneManager.IsLoaded(SceneNames.GameOver);

    public void Initialize()
    {
        locationEnter.Listen(HandleLocationEnter);
        beginTravel.Listen(HandleBeginTravel);
        if (QuestsChecker.TutorialDone)
            LoadScene(state.GetSceneName());
    }

    public void Dispose()
    {
        locationEnter.Unlisten(HandleLocationEnter);
        beginTravel.Unlisten(HandleBeginTravel);
    }

    public void LoadScene(string sceneName)
    {
        if (IsGameOverNow())
            return;
        if (sceneName == GlobalMapScene)
            locationExit.Fire();
        else
            locationEnter.Fire(sceneName);
    }

    private void HandleLocationEnter(string name) => state.SetSceneName(name);

    private void HandleBeginTravel(TravelModel travel) => state.SetSceneName(GlobalMapScene);
}
