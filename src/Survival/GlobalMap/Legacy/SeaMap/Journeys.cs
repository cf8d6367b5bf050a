/*
 * Tracks where the player's marker and the raft stand on the sea map, and builds the scene of a
 * point the player enters. PlayerPositionManager owns the saved PlayerPosition; path signals and
 * direct calls change it, and its Save writes the record and publishes the state. MapPointEntrance
 * turns an enter signal into PlaceStarter.StartPlace, which clears the old islands, builds the new
 * place and runs a finish callback. JourneyManager joins the check for open places to the
 * position, while CurrentLocationInformer follows both path starts and position changes.
 * Subscriptions are made in constructors or in Listen, so teardown has to run to detach them.
 */
using Survival.Building;
using Survival.Core;
using Survival.Player;
using Survival.Ui;

namespace Survival.GlobalMap;

/// <summary>A marker of the sea map: where it is, and whether it is on its way there.</summary>
public sealed class MovableMapThing
{
    /// <summary>
    /// Left unset it is Island with id 0, which PlayerPositionManager.Load reads as "no place
    /// saved".
    /// </summary>
    public MapPoint Point;
    public bool InMove;

    public MovableMapThing() { }

    public MovableMapThing(MapPoint point, bool inMove) => (Point, InMove) = (point, inMove);

    /// <summary>
    /// Gives a separate instance: the player's marker and the raft often hold equal values, and
    /// sharing one object would make a field set on one move the other.
    /// </summary>
    public MovableMapThing Clone() => new(Point, InMove);

    public override bool Equals(object? obj) =>
        obj is MovableMapThing other && other.Point == Point && other.InMove == InMove;

    /// <summary>
    /// Hashes mutable fields, so an instance used as a key in a hashed collection must not change
    /// while it is there.
    /// </summary>
    public override int GetHashCode() => HashCode.Combine(Point, InMove);

    public override string ToString() => $"mp:{Point} move:{InMove}";
}

/// <summary>The saved places of the player's own marker and of the raft on the sea map.</summary>
public sealed class PlayerPosition
{
    public MovableMapThing Orvane = new();
    public MovableMapThing Zavu = new();

    /// <summary>
    /// Derived from the player's marker alone, never from the raft. Movement is tested first, so a
    /// marker heading for Island 3 gives InMove, and only the same marker at rest gives Island. A
    /// resting PlayerAnchor falls through to Anchor.
    /// </summary>
    public PositionType State =>
        Orvane.InMove ? PositionType.InMove
        : Orvane.Point.Type == MapPointType.EnemyAnchor ? PositionType.EnemyAnchor
        : Orvane.Point.Type == MapPointType.Island ? PositionType.Island
        : PositionType.Anchor;

    /// <summary>
    /// A new game starts at rest at player anchor 1, with the raft's marker cloned so that the two
    /// can part later.
    /// </summary>
    public static PlayerPosition First()
    {
        var start = new MovableMapThing(new(MapPointType.PlayerAnchor, 1), false);
        return new() { Orvane = start, Zavu = start.Clone() };
    }

    public override string ToString() => $"N: {Orvane}\n" + $"R: {Zavu}\n" + $"State = {State}";
}

/// <summary>Keeps where the player and the raft are on the sea map, and tells the rest of the game.</summary>
public sealed class PlayerPositionManager : IDisposable
{
    private static readonly RunLocal<bool> s_isIslandVisible = new();

    private readonly IDataService _data;
    private readonly IslandsGenerator _generator;
    private readonly MapIslandGenerator _map;
    private readonly Observable<PositionType> _observable;
    private readonly ConstructionCreate _constructionCreate;
    private readonly UnloadLevel _unloadLevel;
    private readonly PathwaySignals _paths;
    private PlayerPosition? _position;
    private Action<PlayerPosition>? _onChange;
    /// <summary>
    /// Set by the first Unlisten, because both the unload signal and Dispose lead there.
    /// </summary>
    private bool _unlistened;

    public PlayerPositionManager(
        IDataService data,
        IslandsGenerator generator,
        MapIslandGenerator map,
        ObserverManager observers,
        ConstructionCreate constructionCreate,
        UnloadLevel unloadLevel,
        PathwaySignals paths
    )
    {
        (_data, _generator, _map, _constructionCreate, _unloadLevel, _paths) = (
            data,
            generator,
            map,
            constructionCreate,
            unloadLevel,
            paths
        );
        _observable = new Observable<PositionType>(ObservableName, true);
        // Passed by ref, so registration is able to put another instance in the field; later code
        // must go through the field. A readonly field can be passed this way only inside a
        // constructor.
        observers.RegisterObservable(ref _observable);
        paths.PathCreated.Listen(OnPathCreated);
        paths.PathDone.Listen(OnPathDone);
        constructionCreate.Listen(CheckRadar);
        unloadLevel.Listen(Unlisten);
    }

    public const string ObservableName = "PlayerPosition";
    public const string Radar = "Radar";

    public static string SaveKey => SettingsPrefs.GetKey(nameof(PlayerPositionManager));

    /// <summary>Whether a radar has been built, which shows the islands' markers.</summary>
    public static bool IsIslandVisible
    {
        get => s_isIslandVisible.Value;
        private set => s_isIslandVisible.Value = value;
    }

    /// <summary>
    /// Reading loads the record on first use, so callers need not call Load before. Setting
    /// replaces the record and tells the callbacks, but neither saves it nor publishes the state.
    /// </summary>
    public PlayerPosition PlayerPosition
    {
        get
        {
            if (_position is null)
                Load();
            return _position!;
        }
        set
        {
            _position = value;
            _onChange?.Invoke(value);
        }
    }

    /// <summary>
    /// Falls back to the first position when nothing is stored, the stored object is null, or its
    /// player point is the default one. It then shows the result on the map.
    /// </summary>
    public void Load()
    {
        if (
            _data.Has(SaveKey)
            && _data.GetObject<PlayerPosition>(SaveKey) is { } stored
            && stored.Orvane.Point != default
        )
            _position = stored;
        else
        {
            // The field has to be filled before Save and InitMap run: both read the property,
            // which would call Load again while the field is null.
            _position = PlayerPosition.First();
            Save();
        }
        InitMap();
    }

    /// <summary>
    /// Publishes the state first, then writes the record, so every change that ends here also
    /// refreshes the observable.
    /// </summary>
    public void Save()
    {
        _observable.SetValue(PlayerPosition.State);
        _data.SetObject(SaveKey, PlayerPosition);
        _data.Save();
    }

    /// <summary>
    /// Reports and draws the current record. At an anchor it goes on to StandToAnchor, which brings
    /// the raft to the player's anchor, saves, reports a second time and creates the islands there.
    /// </summary>
    public void InitMap()
    {
        _onChange?.Invoke(PlayerPosition);
        _map.ShowPlayer(PlayerPosition.Orvane, PlayerPosition.Zavu, PlayerPosition.State);
        // Id 0 is not treated as an anchor to stand at, so no islands are created for it.
        if (PlayerPosition.State == PositionType.Anchor && PlayerPosition.Orvane.Point.Id != 0)
            StandToAnchor(PlayerPosition.Orvane.Point.Id);
    }

    /// <summary>
    /// Puts raft and player at rest at the same anchor. The record is saved and reported before the
    /// islands are created, so code run by that creation already reads the new anchor.
    /// </summary>
    public void StandToAnchor(int anchor)
    {
        PlayerPosition.Zavu = new(new(MapPointType.PlayerAnchor, anchor), false);
        PlayerPosition.Orvane = PlayerPosition.Zavu.Clone();
        Save();
        _onChange?.Invoke(PlayerPosition);
        _generator.CreateIslandsForAnchor(anchor);
    }

    /// <summary>
    /// Copies the raft's whole marker, its movement flag included: if the raft is under way, the
    /// player's state becomes InMove and not Anchor.
    /// </summary>
    public void BackToRaft()
    {
        PlayerPosition.Orvane = PlayerPosition.Zavu.Clone();
        _onChange?.Invoke(PlayerPosition);
        Save();
    }

    /// <summary>
    /// Marks the player as under way to the island; the raft's marker stays at its anchor, which is
    /// what BackToRaft later returns to. Only the island number of the index is kept.
    /// </summary>
    public void MoveToIsland(Index index) => SetOrvane(new(new(MapPointType.Island, index.Island), true));

    public void VisitIsland(Index index) => SetOrvane(new(new(MapPointType.Island, index.Island), false));

    /// <summary>
    /// Observers of the state hear EnemyAnchor before the change callbacks run; the save inside
    /// SetOrvane then publishes the same state again.
    /// </summary>
    public void VisitRemoteRaft(int enemyAnchor)
    {
        _observable.SetValue(PositionType.EnemyAnchor);
        SetOrvane(new(new(MapPointType.EnemyAnchor, enemyAnchor), false));
    }

    public PositionType GetState() => PlayerPosition.State;

    /// <summary>
    /// Reads the raft, so it still gives the home anchor while the player is on an island. While
    /// the raft sails it is already the destination's id.
    /// </summary>
    public int GetAnchor() => PlayerPosition.Zavu.Point.Id;

    public bool IsPlayerOnRaft() => GetState() == PositionType.Anchor;

    public void ListenOnChange(Action<PlayerPosition> callback) => _onChange += callback;

    /// <summary>
    /// Writes the field directly, so the change callbacks are not called; the state is still
    /// published through Save.
    /// </summary>
    public void Clear()
    {
        _position = PlayerPosition.First();
        Save();
    }

    public void Dispose() => Unlisten();

    private void SetOrvane(MovableMapThing thing)
    {
        PlayerPosition.Orvane = thing;
        _onChange?.Invoke(PlayerPosition);
        Save();
    }

    /// <summary>
    /// Leaves the change callbacks alone, unlike the end of a path. CurrentLocationInformer hears
    /// of a new path from the PathCreated signal itself.
    /// </summary>
    private void OnPathCreated(PathOwner owner, MapPoint finish) => Follow(owner, finish, true);

    private void OnPathDone(PathOwner owner, MapPoint finish)
    {
        Follow(owner, finish, false);
        _onChange?.Invoke(PlayerPosition);
    }

    /// <summary>
    /// Stores the finish as the marker's point from the moment the path begins. A raft trip from
    /// anchor 1 to 2 sets both markers to anchor 2 moving, then to anchor 2 at rest when done; a
    /// swim touches only the player's marker.
    /// </summary>
    private void Follow(PathOwner owner, MapPoint finish, bool moving)
    {
        if (owner == PathOwner.PlayerRaft)
        {
            PlayerPosition.Zavu = new(finish, moving);
            PlayerPosition.Orvane = PlayerPosition.Zavu.Clone();
        }
        else
            PlayerPosition.Orvane = new(finish, moving);
        Save();
    }

    private void CheckRadar(string building)
    {
        if (building != Radar)
            return;
        // Set before GoVisible, so code that runs within that call already reads true.
        IsIslandVisible = true;
        _generator.GoVisible();
    }

    private void Unlisten()
    {
        if (_unlistened)
            return;
        _unlistened = true;
        _paths.PathCreated.Unlisten(OnPathCreated);
        _paths.PathDone.Unlisten(OnPathDone);
        _constructionCreate.Unlisten(CheckRadar);
        _unloadLevel.Unlisten(Unlisten);
    }
}

/// <summary>The journeys that the island scene and the map windows start.</summary>
public sealed class JourneyManager(
    PlayerPositionManager position,
    AvailablePlacesManager places,
    IslandsGenerator generator,
    PlayerManager player
) : IInitializable
{
    public void Initialize() => Load();

    /// <summary>
    /// Opens the places before the position is used. For a OneWay respawn the player is put back
    /// aboard at the raft's anchor, wherever the saved marker stood.
    /// </summary>
    public void Load()
    {
        places.Load();
        if (player.GetPlayerJson().RespawnType == RespawnType.OneWay)
            position.StandToAnchor(position.GetAnchor());
    }

    public void TryVisitIsland(Index index)
    {
        if (places.IslandIsOpen(index))
            generator.StartIsland(index);
    }

    public bool IsIslandAvailable(Index index) => places.IslandIsOpen(index);

    public void MoveToIsland(Index index) => position.MoveToIsland(index);

    /// <summary>
    /// Records the visit among the places first, so callbacks run by the position change find it
    /// already noted.
    /// </summary>
    public void VisitIsland(Index index)
    {
        places.VisitIsland(index);
        position.VisitIsland(index);
    }

    public void MoveToAnchor(int anchor)
    {
        if (position.GetState() != PositionType.Anchor)
            Log.Error($"[{nameof(JourneyManager)}] current Player Position State != anchor");
    }

    public PositionType GetPlayerPosition() => position.GetState();

    public List<int> GetAvailableAnchors() => places.Places.GetAvailableAnchors();

    public PlaceIndex? GetAvailableIsland(Index index) => places.Places.GetIsland(index);
}

/// <summary>The place the player is at, or heading for, as the status bar names it.</summary>
public sealed class CurrentLocationInformer(
    PathCreated pathCreated,
    PlayerPositionManager position,
    MapPointToString names,
    UnloadLevel unloadLevel,
    LocalizationSignal.OnLanguageChanged languageChanged
)
{
    private Action<MapPoint>? _onChange;

    /// <summary>
    /// Tells listeners only when the value differs. The initial value is set without a
    /// notification.
    /// </summary>
    public MapPoint CurrentLocation
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            _onChange?.Invoke(value);
        }
    } = new(MapPointType.Island, 0);

    /// <summary>
    /// The callback is added before the location is read, so the new listener is told at once if
    /// the player's point differs from the value held. If it is equal, nothing is sent and the
    /// caller has to read CurrentLocation itself.
    /// </summary>
    public void Listen(Action<MapPoint> onChange)
    {
        _onChange += onChange;
        CurrentLocation = position.PlayerPosition.Orvane.Point;
        unloadLevel.Listen(Unlisten);
        pathCreated.Listen(OnPathCreated);
        position.ListenOnChange(OnPositionChanged);
        languageChanged.Listen(OnLanguageChanged);
    }

    public void Unlisten()
    {
        _onChange = null;
        pathCreated.Unlisten(OnPathCreated);
        unloadLevel.Unlisten(Unlisten);
        languageChanged.Unlisten(OnLanguageChanged);
    }

    public string ToString(MapPoint point) => names.ToString(point);

    /// <summary>
    /// Takes the finish for either owner, since the player travels aboard the raft too; the status
    /// therefore names the destination during the trip.
    /// </summary>
    private void OnPathCreated(PathOwner owner, MapPoint finish) => CurrentLocation = finish;

    private void OnPositionChanged(PlayerPosition record) => CurrentLocation = record.Orvane.Point;

    /// <summary>
    /// Calls the listeners directly: the point is unchanged, so the setter would stay silent, yet
    /// its name has to be rendered in the new language.
    /// </summary>
    private void OnLanguageChanged() => _onChange?.Invoke(CurrentLocation);
}

/// <summary>Builds the scene of a map point: an anchor's islands around the raft, or the island itself.</summary>
public sealed class PlaceStarter : IDisposable
{
    private readonly IslandsGenerator _generator;
    private readonly PlayerPositionManager _position;
    private readonly UnloadLevel _unloadLevel;
    private readonly CreatePath _createPath;
    /// <summary>
    /// Belongs to the latest place started. It is null for a start that needs no follow-up.
    /// </summary>
    private Action? _onFinish;
    private bool _unloaded;

    public PlaceStarter(
        IslandsGenerator generator,
        PlayerPositionManager position,
        PlayerOnIsland playerOnIsland,
        SpawingObjectsManagerForIsland spawner,
        UnloadLevel unloadLevel,
        CreatePath createPath
    )
    {
        (_generator, _position, _unloadLevel, _createPath) = (generator, position, unloadLevel, createPath);
        createPath.Listen(ClearCurrent);
        unloadLevel.Listen(Unload);
    }

    public MapPoint Current { get; private set; }

    /// <summary>
    /// Entering the anchor that is already built only reruns the stored callback, and the one
    /// passed in is not used. Any other point destroys the islands first. Islands are rebuilt even
    /// when entered twice in a row, and an EnemyAnchor point only clears the scene, without a
    /// callback.
    /// </summary>
    public void StartPlace(MapPoint point, Action? callback)
    {
        if (point.Type == MapPointType.PlayerAnchor && point == Current)
        {
            _onFinish?.Invoke();
            return;
        }
        _generator.DestroyAllIslands();
        (_onFinish, Current) = (callback, point);
        if (point.Type == MapPointType.Island)
            StartIsland(point.Id);
        else if (point.Type == MapPointType.PlayerAnchor)
            StartPlayerAnchor(point.Id);
    }

    /// <summary>
    /// Does nothing when no manager for that island exists at the moment.
    /// </summary>
    public void RespawnIsland(int island) =>
        _generator.IslandManagers.Find(manager => manager.GetModel().Index.Island == island)?.ResSpawing();

    public void Dispose() => Unload();

    private void StartPlayerAnchor(int id)
    {
        _generator.UpdateMarkers();
        // Brings the player back to the raft's own recorded place; the id passed in only chooses
        // which islands are created.
        _position.BackToRaft();
        _generator.CreateIslandsForAnchor(id);
        _onFinish?.Invoke();
    }

    /// <summary>
    /// The finish callback runs only if a manager is found, IsNorm holds and the manager then calls
    /// OnIsland. The early returns leave it uncalled.
    /// </summary>
    private void StartIsland(int id)
    {
        var manager = Find(id);
        if (manager is null)
        {
            // The island may lie outside the set created so far, so it is created on demand and
            // looked up once more.
            _generator.CreateAbsentIslands(id);
            manager = Find(id);
        }
        if (manager is null)
            return;
        manager.IslandView?.IslandOn();
        if (!manager.IsNorm())
            return;
        // Assigned before MoveToIsland so that it is in place whenever the move reports. It reads
        // _onFinish when it runs, not now, so a later StartPlace changes what gets called.
        manager.OnIsland = () => _onFinish?.Invoke();
        manager.MoveToIsland();
    }

    private IslandManager? Find(int id) =>
        _generator.IslandManagers.Find(manager => manager.GetModel().Index.Island == id);

    // A path begun means the next start builds its place anew.
    private void ClearCurrent(PathOwner owner, MapPoint start, MapPoint end, bool isSpeedUp) =>
        Current = new(MapPointType.PlayerAnchor, -404);

    private void Unload()
    {
        if (_unloaded)
            return;
        _unloaded = true;
        _createPath.Unlisten(ClearCurrent);
        _unloadLevel.Unlisten(Unload);
    }
}

/// <summary>
/// What starts a place in this build: the map's enter button. Coming back to an anchor stands the player where they
/// stood aboard when they swam off.
/// </summary>
public sealed class MapPointEntrance : IDisposable
{
    private readonly PlaceStarter _starter;
    private readonly PlayerPositionManager _position;
    private readonly MovementController _movement;
    private readonly EnterMapPoint _enter;
    private readonly CreatePath _createPath;
    /// <summary>
    /// Where the player stood and faced aboard when the last swim began; null until a swim starts
    /// from the raft. It is kept after use, so entering the anchor again reuses it.
    /// </summary>
    private (Vector3 Position, Vector3 Forward)? _raftSpot;

    public MapPointEntrance(
        PlaceStarter starter,
        PlayerPositionManager position,
        MovementController movement,
        EnterMapPoint enter,
        CreatePath createPath
    )
    {
        (_starter, _position, _movement, _enter, _createPath) = (starter, position, movement, enter, createPath);
        enter.Listen(OnEnter);
        createPath.Listen(OnPathCreated);
    }

    public void Dispose()
    {
        _enter.Unlisten(OnEnter);
        _createPath.Unlisten(OnPathCreated);
    }

    private void OnPathCreated(PathOwner owner, MapPoint start, MapPoint end, bool isSpeedUp)
    {
        // Depends on the state still being Anchor: once PathCreated reaches PlayerPositionManager
        // the state is InMove and no spot is taken. Raft trips are skipped, as the player does not
        // leave the deck. Turning the Z unit vector by the rotation gives the facing.
        if (owner == PathOwner.Player && _position.IsPlayerOnRaft())
            _raftSpot = (_movement.GetPosition(), Vector3.Transform(Vector3.UnitZ, _movement.GetRotation()));
    }

    private void OnEnter(MapPoint point) =>
        _starter.StartPlace(point, point.Type == MapPointType.PlayerAnchor ? StandAboard : null);

    private void StandAboard()
    {
        if (_raftSpot is not { } spot)
            return;
        // The target to look at lies one unit ahead of the spot: from (2, 0, 3) facing (0, 0, 1)
        // it is (2, 0, 4), which restores the old facing.
        _movement.SetPositionAndLookAt(spot.Position, spot.Position + spot.Forward, 0.5f);
    }
}

/// <summary>The map's enter button was tapped at a point where the player stands.</summary>
public sealed class EnterMapPoint : Signal<MapPoint>;

/// <summary>Opens the sea map with a point to head for.</summary>
public sealed class StartSwimSingal : Signal<MapManagerOpenData>;

public sealed class GlobalMapSignals(StartSwimSingal startSwim)
{
    public StartSwimSingal StartSwim => startSwim;
}

/// <summary>Opens the sea map when a swim is asked for from outside it.</summary>
public sealed class GlobalMapManager : IDisposable
{
    private readonly GlobalMapSignals _signals;
    private readonly UnloadLevel _unloadLevel;
    private readonly WindowsController _windows;
    private bool _unlistened;

    public GlobalMapManager(GlobalMapSignals signals, UnloadLevel unloadLevel, WindowsController windows)
    {
        (_signals, _unloadLevel, _windows) = (signals, unloadLevel, windows);
        signals.StartSwim.Listen(OnStartSwim);
        unloadLevel.Listen(Unlisten);
    }

    public void Dispose() => Unlisten();

    private void OnStartSwim(MapManagerOpenData data) => _windows.Open<MapComplexManager, MapManagerOpenData>(data);

    private void Unlisten()
    {
        if (_unlistened)
            return;
        _unlistened = true;
        _signals.StartSwim.Unlisten(OnStartSwim);
        _unloadLevel.Unlisten(Unlisten);
    }
}

/// <summary>Switches the 3D sea map off once the window stack is back to the HUD.</summary>
public sealed class MapCloser : ILateDisposable
{
    private readonly MapWindowManager _window;
    private readonly Pause _pause;

    public MapCloser(MapWindowManager window, MapPanelManager panel, Pause pause)
    {
        (_window, _pause) = (window, pause);
        pause.Listen(OnPause);
    }

    public void LateDispose() => _pause.Unlisten(OnPause);

    /// <summary>
    /// Acts only on the report that the pause has ended; the start of a pause is ignored.
    /// </summary>
    private void OnPause(bool paused)
    {
        if (!paused)
            _window.OnClose();
    }
}
