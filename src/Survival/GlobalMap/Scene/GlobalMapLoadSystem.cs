using Survival.Core;
using Survival.Locations;
using Survival.Route;
using Survival.Startup;
using Survival.Ui;

namespace Survival.GlobalMap;

/// <summary>Opens the map when the player leaves a location, and closes it again.</summary>
public sealed class GlobalMapLoadSystem(
    MapLocationExit locationExit,
    Loading loading,
    RoutineHost routines,
    WindowsController windows,
    FlightBarsManager flightBars,
    StatisticsAdd statistics,
    ScreenStateChange screenState,
    AssetsLoadingDone assetsLoaded,
    GlobalMapOpenCounterState openings,
    MapLocationManager locations
) : IInitializable, IDisposable
{
    private IDisposable? _subscriptions;
    private bool _isLoadScheduled,
        _isBusy;

    public static bool IsMapNow => MapShown.Now;

    public void Initialize() =>
        _subscriptions = R3.Disposable.Combine(
            locationExit.Subscribe(HandleLocationExit),
            assetsLoaded.Subscribe(OnAssetsLoaded)
        );

    // The map goes with the game scene that holds it. Left standing, the flag would outlive it: a game ended on the
    // map would start the next one with the crafting window on its portable tab, no sand monster and no gathering.
    public void Dispose()
    {
        _subscriptions?.Dispose();
        MapShown.Now = false;
    }

    // A request while the map opens, stands open or closes is dropped: a second load would stack a second map scene
    // over the first, and a second unload would wait for a scene that is already gone.
    public void LoadMap()
    {
        _isLoadScheduled = false;
        if (!_isBusy && !IsMapNow)
            routines.StartRoutine(Load());
    }

    public void UnLoadMap(Action onComplete)
    {
        if (!_isBusy)
            routines.StartRoutine(Unload(onComplete));
    }

    private void HandleLocationExit()
    {
        if (locations.CurrentLocation == "Loc_Start")
            return;
        if (AssetsBundlesState.IsLoaded)
            LoadMap();
        else
            _isLoadScheduled = true;
    }

    private void OnAssetsLoaded()
    {
        AssetsBundlesState.IsLoaded = true;
        if (_isLoadScheduled)
            LoadMap();
    }

    private IEnumerator Load()
    {
        _isBusy = true;
        loading.Run();
        yield return SceneManager.LoadAdditive(SceneNames.GLOBAL_MAP);
        SceneManager.SetActive(SceneNames.GLOBAL_MAP);
        loading.Stop();
        flightBars.ShowPanel(false);
        screenState.Fire(ScreenState.Map);
        windows.CloseAllWindows();
        windows.Open<GlobalMapWindowManager>();
        statistics.Fire("window.open.map", 1);
        openings.Set(openings.Counter + 1);
        (MapShown.Now, _isBusy) = (true, false);
    }

    private IEnumerator Unload(Action onComplete)
    {
        _isBusy = true;
        statistics.Fire("window.close.map", 1);
        loading.Run();
        SceneManager.SetActive(SceneNames.GAME);
        yield return SceneManager.Unload(SceneNames.GLOBAL_MAP);
        loading.Stop();
        // The map still counts as open while its windows close and the flight bars come back.
        windows.CloseAllWindows();
        flightBars.ShowPanel(true);
        (MapShown.Now, _isBusy) = (false, false);
        onComplete();
    }
}

/// <summary>How many times the map has been opened.</summary>
public sealed class GlobalMapOpenCounterState(IDataService dataService)
{
    public const string SAVE_KEY = "globalMap.open.counter";

    public int Counter => dataService.GetInt(SAVE_KEY);

    public void Set(int counter) => dataService.SetInt(SAVE_KEY, counter);
}

/// <summary>Runs after the map scene's other initialisers, to say that the map is ready.</summary>
public sealed class GlobalMapDummyInitialized(GlobalMapInitializedSignal initialized) : IInitializable
{
    public void Initialize() => initialized.Fire();
}
