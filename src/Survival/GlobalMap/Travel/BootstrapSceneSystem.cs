/*
 * Keeps the name of the place to start from: entering a location stores its uid, and beginning a
 * travel stores the map's name. Once the tutorial is done, Initialize reads that name back and
 * LoadScene turns it into a signal.
 */
using Survival.Core;
using Survival.Quests;

namespace Survival.GlobalMap;

/// <summary>Records where the player goes and, once the tutorial is done, starts the game there again.</summary>
public sealed class BootstrapSceneSystem : IInitializable, IDisposable
{
    private const string GlobalMapScene = "GlobalMap";

    private readonly BootstrapSceneState _bootstrapSceneState;
    private readonly MapLocationEnter _mapLocationEnterSignal;
    private readonly MapLocationExit _mapLocationExit;
    private readonly BeginTravelSignal _beginTravelSignal;

    public BootstrapSceneSystem(
        BootstrapSceneState bootstrapSceneState,
        MapLocationEnter mapLocationEnterSignal,
        MapLocationExit mapLocationExit,
        BeginTravelSignal beginTravelSignal
    ) =>
        (_bootstrapSceneState, _mapLocationEnterSignal, _mapLocationExit, _beginTravelSignal) = (
            bootstrapSceneState,
            mapLocationEnterSignal,
            mapLocationExit,
            beginTravelSignal
        );

    public static bool IsGameOverNow() => SceneManager.IsLoaded(SceneNames.GAME_OVER);

    public void Initialize()
    {
        // Listening comes before LoadScene, so a location entered at the start passes through
        // HandleLocationEnter too, which stores the same name again.
        _mapLocationEnterSignal.Listen(HandleLocationEnter);
        _beginTravelSignal.Listen(HandleBeginTravel);
        if (QuestsChecker.TutorialDone)
            LoadScene(_bootstrapSceneState.GetSceneName());
    }

    public void Dispose()
    {
        _mapLocationEnterSignal.Unlisten(HandleLocationEnter);
        _beginTravelSignal.Unlisten(HandleBeginTravel);
    }

    public void LoadScene(string sceneName)
    {
        if (IsGameOverNow())
            return;
        // The map is reached by leaving a location, so its name becomes an exit, which
        // GlobalMapLoadSystem listens for.
        if (sceneName == GlobalMapScene)
            _mapLocationExit.Fire();
        else
            _mapLocationEnterSignal.Fire(sceneName);
    }

    private void HandleLocationEnter(string name) => _bootstrapSceneState.SetSceneName(name);

    /// <summary>
    /// Only the map's name is kept here; AITravelSystem saves the travel itself on the same signal.
    /// </summary>
    private void HandleBeginTravel(TravelModel travel) => _bootstrapSceneState.SetSceneName(GlobalMapScene);
}
