/*
 * Runs one island's life in the scene and hides raft parts while the player is away. CreateIsland
 * must come first: it stores the model, builds the scene object and gives the model the id that
 * markers and cleanup use. A marker click passes through OnIslandClick to the swim window, which
 * receives OnSwim as its callback. Landing goes through MoveToIsland to StartScene, which spawns
 * the contents, saves the model and runs OnIsland; DestroyIsland removes the marker and contents
 * again. IslandsViewManager works separately, switching two named scene objects whenever the
 * observed player position changes between raft and elsewhere.
 */
using Survival.Ai;
using Survival.Building;
using Survival.Core;
using Survival.Interaction;
using Survival.Player;
using Survival.Services;

namespace Survival.GlobalMap;

/// <summary>One island in the scene: its object, view and marker, a click on it, and the player's landing there.</summary>
public sealed class IslandManager(
    ListenMarker listenMarker,
    UnlistenMarker unlistenMarker,
    IslandPrefabs prefabs,
    IslandMarkerData markers,
    MovementController movement,
    IslandCheckConditions conditions,
    MapComplexStarter starter,
    AnalyticsManager analytics,
    ObserverManager observers,
    StatisticsAdd statistics,
    SpawingObjectsManagerForIsland objects,
    SpawningResOnIslandManager resources,
    PlayerOnIsland playerOnIsland,
    JourneyManager journeys,
    ReplaceSignals replace,
    EnemyFabric creatures,
    MapSwimWindows swimWindows,
    GameTimer gameTimer,
    Injector container
)
{
    /// <summary>
    /// Serves as both the id and the SupportUid of the tutorial marker, in place of the values
    /// built from the model.
    /// </summary>
    public const string TutorialMarker = "Tutorialisland";
    private const float MarkerHeight = 33,
        ArrivalSeconds = 0.5f,
        LookHeight = 10;

    /// <summary>
    /// Starts as an empty model so that it is not null before CreateIsland replaces it.
    /// </summary>
    private IslandModel _model = new();
    private Marker? _marker;
    private Action<IslandModel>? _save;
    /// <summary>
    /// Fetched in CreateIsland; while it is still null, a click counts as no activity in use.
    /// </summary>
    private IObserverLite<bool>? _useActivity;

    public SceneObject? Island { get; private set; }
    public IslandView? IslandView { get; private set; }
    public Marker? Marker => _marker;

    /// <summary>Runs once the player has landed.</summary>
    public Action? OnIsland { get; set; }

    public IslandModel GetModel() => _model;

    public void SetSave(Action<IslandModel>? save) => _save = save;

    /// <summary>
    /// When no prefab exists for the type, nothing is built and the error is logged, but the model
    /// is still stored. Island and IslandView may then be null, which is why the later methods test
    /// them.
    /// </summary>
    public void CreateIsland(IslandModel model, SceneObject parent)
    {
        _useActivity = observers.GetObserver<bool>("UseActivity");
        _model = model;
        if (prefabs.GetIsland(model.IslandType) is { } resource)
        {
            var path = IslandPrefabs.GetPath(resource);
            Island = new SceneObject(resource.View);
            parent.Add(Island);
            IslandView = Island.Add(new IslandView());
            IslandView.Image = ResourceManager
                .GetPrefab(ResourceFolders.Islands, path + "Far")
                ?.Instantiate(Island.Transform);
            container.Inject(Island);
            IslandView.Initial(path);
        }
        if (IslandView is null)
            Log.Error($"[{nameof(IslandManager)}] no view for island {model.Index}");
        if (Island is not null)
        {
            Island.SetActive(true);
            Island.Transform.LocalPosition = model.Position;
            // Has to be set before MarkerOn, since CreateMarker uses it as the marker's id.
            // DestroyIsland passes the same id to remove this island's trash and resources.
            model.id = "Island" + Island.Id;
        }
        // If islands are not visible now, no marker is made here and MarkerOn has to be called
        // later.
        if (PlayerPositionManager.IsIslandVisible)
            MarkerOn();
    }

    /// <summary>
    /// Can be called repeatedly: an existing marker is kept, and DestroyIsland clears the field so
    /// that a new one can be made. The Island test also covers the null-forgiving access in both
    /// creation methods.
    /// </summary>
    public void MarkerOn()
    {
        if (Island is null || _marker is not null)
            return;
        // IsTutorial compares Arcipelago as well as Archipelago and Island, so an index with only
        // the last two set to 1 gets an ordinary marker.
        if (_model.Index.IsTutorial())
            CreateTutorialMarker();
        else
            CreateMarker();
    }

    /// <summary>
    /// An island that the journeys do not know keeps its present visibility here, whereas
    /// CreateMarker starts such an island hidden.
    /// </summary>
    public void UpdateMarker()
    {
        if (journeys.GetAvailableIsland(_model.Index) is { } place && _marker is not null)
            _marker.Hide = !place.Open;
    }

    /// <summary>
    /// The checks run from cheap to visible: a pending replacement is cancelled first, even if the
    /// click leads nowhere.
    /// </summary>
    public void OnIslandClick()
    {
        if (ReplaceSignals.IsReplace)
            replace.ResetReplace.Fire();
        // The activity test stands first because CheckRequirements can open the request window,
        // which must not happen during an activity. It also runs before the test for an open
        // island, so a closed island can still show what it asks for.
        if (_useActivity?.Value == true || !conditions.CheckRequirements(_model))
            return;
        if (journeys.GetAvailableIsland(_model.Index) is not { Open: true })
            return;
        // The map point carries the island's number without its archipelago: island 2.5 is passed
        // as 5.
        swimWindows.OpenWindow(PathOwner.Player, new MapPoint(MapPointType.Island, _model.Index.Island), OnSwim);
    }

    /// <summary>
    /// Enemies are cleared even when IsNorm then fails and the starter stays hidden.
    /// </summary>
    public void OnSwim(bool isSpeedUp)
    {
        creatures.DestroyAllEnemies();
        if (IsNorm())
            starter.Show();
    }

    /// <summary>Whether every collaborator that a landing needs is there; the first one missing is reported.</summary>
    public bool IsNorm()
    {
        (object? Value, string Name)[] needed =
        [
            (journeys, "_journeyManager"),
            (playerOnIsland, "_playerOnIsland"),
            (gameTimer, "_gameTimer"),
            (objects, "_spawingObjectsManager"),
            (analytics, "_analyticsManager"),
        ];
        // Stops at the first null in the order of the array, so one call logs at most one missing
        // collaborator.
        foreach (var (value, name) in needed)
            if (value is null)
            {
                Log.Error($"[{nameof(IslandManager)}] {name} == null");
                return false;
            }
        return true;
    }

    /// <summary>
    /// Places the player, announces the landing and moves the journey before it looks at the scene
    /// object. With no Island those steps still happen, but nothing is spawned or saved and
    /// OnIsland does not run.
    /// </summary>
    public void MoveToIsland()
    {
        if (IslandView is { Island: { } points })
        {
            // Without a View point the player faces the island's centre at a fixed height: an
            // island at X 120, Z 40 gives (120, 10, 40).
            var look = points.View?.Position ?? new Vector3(_model.Position.X, LookHeight, _model.Position.Z);
            movement.SetPositionAndLookAt(points.PlayerSpawn.Position, look, ArrivalSeconds);
        }
        playerOnIsland.Fire(true, _model.Index);
        analytics.Event("travel.click", new Dictionary<string, object> { ["location"] = _model.GetDescription() });
        journeys.MoveToIsland(_model.Index);
        if (Island is null)
            return;
        objects.CreateTrash(_model, Environment());
        StartScene();
    }

    /// <summary>
    /// The callback is stored before the move because StartScene, at the end of MoveToIsland, is
    /// what invokes it. If IsNorm fails, the previous OnIsland stays, and the move goes ahead.
    /// </summary>
    public void MovingToIsland(Action? callback, float time)
    {
        if (IsNorm())
            OnIsland = callback;
        MoveToIsland();
    }

    /// <summary>
    /// ResSpawing starts by destroying the spawned objects, so CreateResources has to follow it.
    /// OnIsland comes last, when the island is filled and saved.
    /// </summary>
    public void StartScene()
    {
        if (IslandView is null)
        {
            Log.Error("!!! in StartScene IslandView == null");
            return;
        }
        journeys.VisitIsland(_model.Index);
        ResSpawing();
        objects.CreateResources(_model, Environment());
        // Cleared before the save, so the stored model counts as arrived and not as still under
        // way.
        _model.InMoving = false;
        _save?.Invoke(_model);
        // The key joins the two numbers with an underscore: island 2.5 gives "island.arrived.2_5".
        statistics.Fire($"island.arrived.{_model.Index.Archipelago}_{_model.Index.Island}", 1);
        OnIsland?.Invoke();
    }

    /// <summary>
    /// Clears both spawners before filling them, so that a repeated call replaces the contents
    /// instead of adding a second set.
    /// </summary>
    public void ResSpawing()
    {
        resources.Destroy();
        objects.Destroy();
        var places = Environment();
        resources.Create(_model, places);
        resources.CreateTrees(_model, places, _model.Position);
        objects.Create(places, _model);
        // Animals are placed around the arrival point if the view has one, then the scene object's
        // position, then the model's.
        objects.CreateAnimals(
            IslandView?.Island?.PlayerSpawn.Position ?? Island?.Transform.Position ?? _model.Position
        );
    }

    /// <summary>
    /// The marker is unregistered before the field is cleared, because the signal needs the
    /// instance.
    /// </summary>
    public void DestroyIsland()
    {
        if (_marker is not null)
            unlistenMarker.Fire(_marker);
        _marker = null;
        objects.DestroyTrash(_model.id);
        objects.DestroyResourcesOnIsland(_model.id);
        Island?.Destroy();
        IslandView?.IslandOff();
        resources.Destroy();
        objects.Destroy();
    }

    /// <summary>
    /// Searched anew on each call; null when there is no island object or it has no such component.
    /// </summary>
    private EnvironmentModel? Environment() => Island?.GetInChildren<EnvironmentModel>();

    /// <summary>
    /// Relies on MarkerOn having checked Island. The marker floats 33 units above the island, and
    /// its SupportUid swaps the full stop for an underscore: 2.5 becomes "Island_2_5".
    /// </summary>
    private void CreateMarker()
    {
        var data = markers.GetMarkerData(_model.IslandType);
        _marker = new Marker(_model.id, data.Icon, Island!.Transform.Position + Vector3.UnitY * MarkerHeight, 10000)
        {
            OnClick = OnIslandClick,
            IconColor = Color.White,
            Scale = data.ScaleFloat,
            MarkerType = Marker.Type.Island,
            SupportUid = "Island_" + _model.Index.ToString().Replace('.', '_'),
            NewRomb = data.Marker,
            Hide = journeys.GetAvailableIsland(_model.Index) is not { Open: true },
        };
        listenMarker.Fire(_marker);
    }

    /// <summary>
    /// Uses default marker data instead of the type's row and leaves Hide unset, so the journeys
    /// are not consulted when this marker is created.
    /// </summary>
    private void CreateTutorialMarker()
    {
        Log.Info("[IslandManager] Create tutorial marker");
        var data = new IslandMarkerData.MarkerData();
        _marker = new Marker(
            TutorialMarker,
            data.Icon,
            Island!.Transform.Position + Vector3.UnitY * MarkerHeight,
            10000
        )
        {
            OnClick = OnIslandClick,
            IconColor = Color.White,
            Scale = data.ScaleFloat,
            MarkerType = Marker.Type.Island,
            SupportUid = TutorialMarker,
            NewRomb = data.Marker,
        };
        listenMarker.Fire(_marker);
    }
}

/// <summary>Hides the raft's building parts while the player is away from the raft.</summary>
public sealed class IslandsViewManager : IInitializable
{
    private readonly PlayerPositionManager _position;
    private readonly IslandsGenerator _generator;
    /// <summary>
    /// Filled by the first Zavu call that finds them, which saves walking the loaded scenes on each
    /// change.
    /// </summary>
    private SceneObject? _construction,
        _spawnZone;

    public IslandsViewManager(PlayerPositionManager position, IslandsGenerator generator, ObserverManager observers)
    {
        (_position, _generator) = (position, generator);
        observers.GetObserver<PositionType>(PlayerPositionManager.ObservableName).Update += ChangePlayerPosition;
    }

    public bool IsOffRaft { get; private set; }

    /// <summary>
    /// Calls Zavu directly, because ChangePlayerPosition would skip a start on the raft: IsOffRaft
    /// is false by default and the state would look unchanged.
    /// </summary>
    public void Initialize() =>
        Zavu(IsOffRaft = _position.PlayerPosition.Orvane.Point.Type != MapPointType.PlayerAnchor);

    public void ChangePlayerPosition(PositionType position)
    {
        var offRaft = position != PositionType.Anchor;
        // Any position other than Anchor counts as away, so a move between two such positions
        // changes nothing.
        if (offRaft == IsOffRaft)
            return;
        IsOffRaft = offRaft;
        Zavu(offRaft);
    }

    public void Zavu(bool offRaft)
    {
        // If either object is missing, both are looked up again on the next call; whichever is
        // found is still switched.
        if (_construction is null || _spawnZone is null)
        {
            _construction = Named("Construction");
            _spawnZone = Named("SpawnZone(Clone)");
        }
        _construction?.SetActive(!offRaft);
        _spawnZone?.SetActive(!offRaft);
    }

    /// <summary>
    /// Matches on the island number alone, so the result is unambiguous only while IslandManagers
    /// holds islands of one archipelago.
    /// </summary>
    public void Island()
    {
        if (_position.PlayerPosition.Orvane.Point is { Type: MapPointType.Island } point)
            _generator
                .IslandManagers.Find(manager => manager.GetModel().Index.Island == point.Id)
                ?.IslandView?.SpriteOn(_position.IsPlayerOnRaft());
    }

    /// <summary>
    /// Walks the full tree of each loaded scene and takes the first exact match, so the "(Clone)"
    /// suffix is part of the name.
    /// </summary>
    private static SceneObject? Named(string name) =>
        SceneManager
            .Loaded.SelectMany(scene => scene.Roots)
            .SelectMany(root => root.Tree())
            .FirstOrDefault(found => found.Name == name);
}
