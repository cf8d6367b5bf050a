/*
 * Draws the base's buildings at their saved levels and keeps them so while levels change.
 * BaseLocationManager hears that a location was created and, if it is the base, passes the scene
 * root to the places, the buildings and the animations in turn. BaseBuildingsManager then collects
 * the building components under that root and redraws them on three signals: refresh all, restore
 * one, raise one by a level. The saver holds the levels, the components only show them, and the
 * enter places are told after each redraw.
 */
using Survival.Core;
using Survival.Interaction;

namespace Survival.Locations;

/// <summary>Keeps every building's look in step with its saved level, and hands the player's use of it to a handler.</summary>
public sealed class BaseBuildingsManager : IDisposable, IBaseBuildingsManager
{
    private readonly List<IDisposable> _subscriptions = [];
    private readonly BaseBuildingsSaver _saver;
    private readonly BaseBuildingsData _table;
    private readonly NeedRefreshEnterPlace _refreshPlace;
    private readonly List<IBaseBuildingsHandler> _handlers;
    private readonly StationsInBuildingsManager _stations;
    private readonly BaseBuildingsUpgradeAnimationManager _animations;

    public BaseBuildingsManager(
        BaseBuildingsSaver saver,
        BaseBuildingsData table,
        NeedRefreshBaseBuildingsState refresh,
        NeedRefreshEnterPlace refreshPlace,
        List<IBaseBuildingsHandler> handlers,
        RestoreBaseBuilding restore,
        AddLevelBaseBuilding addLevel,
        StationsInBuildingsManager stations,
        BaseBuildingsUpgradeAnimationManager animations
    )
    {
        (_saver, _table, _refreshPlace, _handlers) = (saver, table, refreshPlace, handlers);
        (_stations, _animations) = (stations, animations);
        // Signals are heard from construction on, possibly before Init has collected any
        // components, so the methods behind them have to cope with Components being null.
        _subscriptions.AddRange([
            refresh.Subscribe(OnRefreshBuildings),
            addLevel.Subscribe(AddLevelBuilding),
            restore.Subscribe(RestoreBuilding),
        ]);
    }

    private Action<List<BaseBuildingComponent>>? _listeners;

    public List<BaseBuildingComponent>? Components { get; private set; }

    public void ListenBaseBuildingComponents(Action<List<BaseBuildingComponent>> callback)
    {
        // A subscriber that comes after Init gets the list at once instead of waiting for the next
        // one. The whole chain is called, so a callback can receive the same list more than once.
        _listeners += callback;
        if (Components is not null)
            _listeners(Components);
    }

    public void UnlistenBaseBuildingComponents(Action<List<BaseBuildingComponent>> callback) => _listeners -= callback;

    /// <summary>
    /// Components is filled first because the redraw walks it, and the listeners come last, so they
    /// receive buildings that already show their saved looks. Inactive objects are collected too,
    /// which keeps a hidden building reachable for a later redraw.
    /// </summary>
    public void Init(SceneObject root)
    {
        Components = [.. root.GetAllInChildren<BaseBuildingComponent>(includeInactive: true)];
        _stations.Init();
        OnRefreshBuildings();
        _listeners?.Invoke(Components);
    }

    public void OpenBuilding(string uid, BaseBuildingEnterPlaceState state)
    {
        if (state == BaseBuildingEnterPlaceState.NoInteraction)
            return;
        // Read quietly: the wreck's raft is opened here too, and it has no row in the base's table, which `Get` would
        // report as an error at every use.
        var row = _table.GetWithoutError(uid);
        // The first handler in the list that names the state wins, so the list's order matters if
        // two name the same one. The table row serves only the error text, and a missing row
        // leaves the type blank there.
        if (_handlers.Find(known => known.Types.Contains(state)) is { } handler)
            handler.Open(uid);
        else
            Log.Error($"Нет обработчика входа в здание типа {row?.Type}");
    }

    public void Dispose()
    {
        // Clearing the list makes a second Dispose do nothing.
        _subscriptions.ForEach(subscription => subscription.Dispose());
        _subscriptions.Clear();
        _listeners = null;
    }

    public int GetBuildingLevel(string uid) => _saver.GetLevel(uid);

    public bool IsRemoved(string uid) => _saver.IsRemoved(uid);

    private void OnRefreshBuildings()
    {
        if (Components is null)
            Log.Error("Почему то нет зданий в базовой локации");
        Components?.ForEach(Refresh);
    }

    /// <summary>
    /// The saver has to change first, since the redraw reads the level back from it.
    /// </summary>
    private void RestoreBuilding(string uid)
    {
        _saver.Restore(uid);
        OnChanged(uid);
    }

    private void AddLevelBuilding(string uid)
    {
        // A uid that the saver does not know as a base building is ignored. IncLevel is evaluated
        // before Show is entered, so the saver is updated before the animation starts, while this
        // class redraws the building only when the animation calls back.
        if (_saver.IsBaseBuilding(uid))
            _animations.Show(uid, _saver.IncLevel(uid), () => OnChanged(uid));
    }

    /// <summary>
    /// Before Init there is nothing to redraw and no error is logged, but the place is still told.
    /// With a building found the place hears twice: false from Refresh, then true from here.
    /// </summary>
    private void OnChanged(string uid)
    {
        if (Components?.Find(known => known.Uid == uid) is { } building)
            Refresh(building);
        else if (Components is not null)
            Log.Error($"Не найдена постройка {uid} для обновления статуса");
        _refreshPlace.Fire(uid, true);
    }

    private void Refresh(BaseBuildingComponent building)
    {
        // Removal outranks the saved level: a removed building is drawn as Absent whatever
        // GetLevel would give.
        building.SetView(_saver.IsRemoved(building.Uid) ? BaseBuildingsSaver.Absent : _saver.GetLevel(building.Uid));
        _refreshPlace.Fire(building.Uid, false);
    }
}

/// <summary>Sets the base up whenever it is entered.</summary>
public sealed class BaseLocationManager : IDisposable
{
    private readonly List<IDisposable> _subscriptions = [];
    private readonly IBaseBuildingsManager _buildings;
    private readonly BaseBuildingEnterPlacesManager _places;
    private readonly BaseBuildingsUpgradeAnimationManager _animations;

    public BaseLocationManager(
        MapLocationCreated created,
        IBaseBuildingsManager buildings,
        BaseBuildingEnterPlacesManager places,
        BaseBuildingsUpgradeAnimationManager animations
    )
    {
        (_buildings, _places, _animations) = (buildings, places, animations);
        _subscriptions.Add(created.Subscribe(OnMapLocationCreated));
    }

    private static readonly RunLocal<bool> OnBase = new();

    /// <summary>True from the base's creation until another location is created.</summary>
    public static bool ON_BASE_LOCATION_NOW
    {
        get => OnBase.Value;
        set => OnBase.Value = value;
    }

    public void OnMapLocationCreated(string uid, SceneObject root)
    {
        // The assignment inside the condition sets the flag before Enter runs, so code called from
        // there already reads true; any other location's uid sets it to false and nothing is
        // entered.
        if (ON_BASE_LOCATION_NOW = uid == SceneNames.BASE)
            Enter(root);
    }

    /// <summary>The zones first, then the buildings' looks, which refresh the zones, then the level-up shows.</summary>
    public void Enter(SceneObject root)
    {
        _places.InitPlaces(root);
        _buildings.Init(root);
        _animations.Init(root);
    }

    /// <summary>Leaving the base asks nothing of it.</summary>
    public void Exit() { }

    public void Dispose()
    {
        _subscriptions.ForEach(subscription => subscription.Dispose());
        _subscriptions.Clear();
    }
}
