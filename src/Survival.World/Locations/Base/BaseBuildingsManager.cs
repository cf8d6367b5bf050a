using Survival.Core;
using Survival.Interaction;

namespace Survival.Locations;

/// <summary>Keeps every building's look in step with its saved level, and hands the player's use of it to a handler.</summary>
public sealed class BaseBuildingsManager(
    BaseBuildingsSaver saver,
    BaseBuildingsData table,
    NeedRefreshEnterPlace refreshPlace,
    List<IBaseBuildingsHandler> handlers,
    StationsInBuildingsManager stations,
    BaseBuildingsUpgradeAnimationManager animations
) : IDisposable, IBaseBuildingsManager
{
    private readonly List<IDisposable> _subscriptions = [];

    private Action<List<BaseBuildingComponent>>? _listeners;

    public List<BaseBuildingComponent>? Components { get; private set; }

    public void ListenBaseBuildingComponents(Action<List<BaseBuildingComponent>> callback)
    {
        _listeners += callback;
        if (Components is not null)
            _listeners(Components);
    }

    public void UnlistenBaseBuildingComponents(Action<List<BaseBuildingComponent>> callback) => _listeners -= callback;

    public void Init(SceneObject root)
    {
        Components = [.. root.GetAllInChildren<BaseBuildingComponent>(includeInactive: true)];
        stations.Init();
        OnRefreshBuildings();
        _listeners?.Invoke(Components);
    }

    public void OpenBuilding(string uid, BaseBuildingEnterPlaceState state)
    {
        if (state == BaseBuildingEnterPlaceState.NoInteraction)
            return;
        // Read quietly: the wreck's raft is opened here too, and it has no row in the base's table, which `Get` would
        // report as an error at every use.
        var row = table.GetWithoutError(uid);
        if (handlers.Find(known => known.Types.Contains(state)) is { } handler)
            handler.Open(uid);
        else
            Log.Error($"Нет обработчика входа в здание типа {row?.Type}");
    }

    public void Dispose()
    {
        _subscriptions.ForEach(subscription => subscription.Dispose());
        _subscriptions.Clear();
        _listeners = null;
    }

    public int GetBuildingLevel(string uid) => saver.GetLevel(uid);

    public bool IsRemoved(string uid) => saver.IsRemoved(uid);

    [Inject]
    private void Subscribe(
        NeedRefreshBaseBuildingsState refresh,
        AddLevelBaseBuilding addLevel,
        RestoreBaseBuilding restore
    ) =>
        _subscriptions.AddRange([
            refresh.Subscribe(OnRefreshBuildings),
            addLevel.Subscribe(AddLevelBuilding),
            restore.Subscribe(RestoreBuilding),
        ]);

    private void OnRefreshBuildings()
    {
        if (Components is null)
            Log.Error("Почему то нет зданий в базовой локации");
        Components?.ForEach(Refresh);
    }

    private void RestoreBuilding(string uid)
    {
        saver.Restore(uid);
        OnChanged(uid);
    }

    private void AddLevelBuilding(string uid)
    {
        if (saver.IsBaseBuilding(uid))
            animations.Show(uid, saver.IncLevel(uid), () => OnChanged(uid));
    }

    private void OnChanged(string uid)
    {
        if (Components?.Find(known => known.Uid == uid) is { } building)
            Refresh(building);
        else if (Components is not null)
            Log.Error($"Не найдена постройка {uid} для обновления статуса");
        refreshPlace.Fire(uid, true);
    }

    private void Refresh(BaseBuildingComponent building)
    {
        building.SetView(saver.IsRemoved(building.Uid) ? BaseBuildingsSaver.Absent : saver.GetLevel(building.Uid));
        refreshPlace.Fire(building.Uid, false);
    }
}

/// <summary>Sets the base up whenever it is entered.</summary>
public sealed class BaseLocationManager(
    IBaseBuildingsManager buildings,
    BaseBuildingEnterPlacesManager places,
    BaseBuildingsUpgradeAnimationManager animations
) : IDisposable
{
    private readonly List<IDisposable> _subscriptions = [];

    private static readonly RunLocal<bool> OnBase = new();

    /// <summary>True from the base's creation until another location is created.</summary>
    public static bool ON_BASE_LOCATION_NOW
    {
        get => OnBase.Value;
        set => OnBase.Value = value;
    }

    [Inject]
    private void Subscribe(MapLocationCreated created) => _subscriptions.Add(created.Subscribe(OnMapLocationCreated));

    public void OnMapLocationCreated(string uid, SceneObject root)
    {
        if (ON_BASE_LOCATION_NOW = uid == SceneNames.Base)
            Enter(root);
    }

    /// <summary>The zones first, then the buildings' looks, which refresh the zones, then the level-up shows.</summary>
    public void Enter(SceneObject root)
    {
        places.InitPlaces(root);
        buildings.Init(root);
        animations.Init(root);
    }

    /// <summary>Leaving the base asks nothing of it.</summary>
    public void Exit() { }

    public void Dispose()
    {
        _subscriptions.ForEach(subscription => subscription.Dispose());
        _subscriptions.Clear();
    }
}
