/*
 * Follows the player through the cells of a location's grid and reports moves, deaths, kills and
 * finds together with the cell. Initialize subscribes to locations being created and destroyed; a
 * created one with a grid starts the tracking and the event subscriptions, and its unloading ends
 * them. While tracking, Tick looks up the cell at intervals and reports a change. The empty grid
 * and its first cell stand for "nowhere" in place of null, and _locationGrid names the location in
 * each report.
 */
using R3;
using Survival.Core;
using Survival.Locations;

namespace Survival.Services;

/// <summary>Reports the player's moves about a location, and the cell in which things happen.</summary>
public sealed class LocationAnalyticsSystem(
    IndependentEnemyDyed enemyDyed,
    MapLocationExit locationExit,
    Die die,
    ResHit resHit,
    TreasureResHit treasureResHit,
    DropContainerManager dropContainers,
    CloseDropPopupManager closedContainers,
    MapLocationCreated created,
    MapLocationDestroyed destroyed,
    VavizavidIvur analytics,
    ILocationGridService grids
) : IInitializable, ITickable, IDisposable
{
    private const float TRACK_DELAY = 0.5f;

    private readonly IndependentEnemyDyed _enemyDyed = enemyDyed;
    private readonly MapLocationExit _mapLocationExit = locationExit;
    private readonly Die _die = die;
    private readonly ResHit _resHit = resHit;
    private readonly TreasureResHit _treasureResHit = treasureResHit;
    private readonly DropContainerManager _dropContainerManager = dropContainers;
    private readonly CloseDropPopupManager _closeDropManager = closedContainers;
    private readonly MapLocationCreated _mapLocationCreated = created;
    private readonly MapLocationDestroyed _mapLocationDestroyed = destroyed;
    private readonly VavizavidIvur _analytics = analytics;
    private readonly ILocationGridService _locationGridService = grids;
    private float _trackTimer;
    /// <summary>
    /// Filled at construction, so Cell can be read before Initialize has run.
    /// </summary>
    private LocationGrid _locationGrid = grids.EmptyGrid;
    private LocationGridCell _prevCell = grids.EmptyGrid.Cells[0];
    private bool _isTrackLocation;
    private bool _isListen;
    private IDisposable? _locations;
    /// <summary>
    /// Lives only while a location is tracked, unlike _locations, which lasts from Initialize to
    /// Dispose; _isListen changes along with it.
    /// </summary>
    private IDisposable? _listening;

    /// <summary>The last cell that the player was seen in.</summary>
    public LocationGridCell Cell => _prevCell;

    private LocationGridCell NoCell => _locationGridService.EmptyGrid.Cells[0];

    public void Initialize()
    {
        (_locationGrid, _prevCell) = (_locationGridService.EmptyGrid, NoCell);
        _locations = Disposable.Combine(
            _mapLocationCreated.Subscribe(OnCreated),
            _mapLocationDestroyed.Subscribe(OnDestroyed)
        );
    }

    public void Dispose() => _locations?.Dispose();

    public void Tick()
    {
        // Time also adds up while nothing is tracked, so after a long enough gap the first check
        // comes on the very next tick.
        if (_isTrackLocation && _trackTimer >= TRACK_DELAY)
        {
            _trackTimer = 0;
            UpdateCell();
        }
        else
            _trackTimer += Time.Delta;
    }

    private void UpdateCell()
    {
        var cell = _locationGridService.GetCell(_locationGrid);
        if (cell.Uid == _prevCell.Uid)
            return;
        // The first cell found after tracking starts is only stored, as there is none to have
        // moved from: entering at A sends nothing, and going on to B sends A and B.
        if (_prevCell.Uid != NoCell.Uid)
        {
            _analytics.SendLocationPlayerMove(_locationGrid.LocationUid, _prevCell.Uid, cell.Uid);
            Write("player move", _prevCell.Uid, cell.Uid);
        }
        _prevCell = cell;
    }

    private void OnCreated(string location, SceneObject root)
    {
        // Coming back to the same location keeps the grid already held.
        if (location != _locationGrid.LocationUid)
            _locationGrid = _locationGridService.GetGrid(location);
        if (_locationGrid.LocationUid == _locationGridService.EmptyGrid.LocationUid)
        {
            // A place without a grid loaded over a tracked one ends the tracking as its unloading would: kept on,
            // the next check would look the player up in the empty grid, for which no cell service stands, and throw.
            StopTracking();
            return;
        }
        Listen(root);
        _isTrackLocation = true;
    }

    private void Listen(SceneObject root)
    {
        // A location may be created before the last one is destroyed; without this the old
        // subscriptions would live on and each event would be reported twice.
        if (_isListen)
            Unlisten();
        // The number of arguments picks the Report overload: those with a detail, such as the
        // reason of a death, send three strings, the others two.
        _listening = Disposable.Combine(
            _enemyDyed.Subscribe((enemy, _) => Report("", _analytics.SendLocationKillEnemy, enemy)),
            _mapLocationExit.Subscribe(() => Report("location exit", _analytics.SendLocationExitGlobalMap)),
            _die.Subscribe(reason => Report("player die", _analytics.SendLocationDeath, reason)),
            _resHit.Subscribe((marker, _) => Report("get resources", _analytics.SendLocationGetResources, marker.Uid)),
            _treasureResHit.Subscribe(_ => Report("get treasure", _analytics.SendLocationGetTreasure))
        );
        // The containers are heard for as long as the location's scene stands.
        root.Add(
            new EndsWithObject(
                Disposable.Combine(
                    _dropContainerManager.OpenContainerCommand.Subscribe(OnOpenContainer),
                    _closeDropManager.OnOpenCommand.Subscribe(OnOpenContainer)
                )
            )
        );
        _isListen = true;
    }

    /// <summary>
    /// Shared by both container commands, so either way of opening is reported alike.
    /// </summary>
    private void OnOpenContainer(Container container) =>
        Report("open drop container", _analytics.SendLocationDropContainer, container.Uid);

    private void Unlisten()
    {
        _listening?.Dispose();
        _listening = null;
        _isListen = false;
    }

    private void OnDestroyed(string location) => StopTracking();

    /// <summary>
    /// Does nothing when tracking has already ended, so a place without a grid and a later
    /// unloading can both call it.
    /// </summary>
    private void StopTracking()
    {
        if (!_isTrackLocation)
            return;
        _isTrackLocation = false;
        Unlisten();
        // Without the reset, the first cell of the next visit would be reported as a move from the
        // last cell of this one. The grid itself is kept for a return to the same location.
        _prevCell = NoCell;
    }

    /// <summary>
    /// Looks the cell up at the moment of the event, because _prevCell may lag behind by the
    /// tracking delay.
    /// </summary>
    private void Report(string what, Action<string, string> send)
    {
        string cell = _locationGridService.GetCell(_locationGrid).Uid;
        send(_locationGrid.LocationUid, cell);
        Write(what, cell);
    }

    /// <summary>
    /// Works as the overload above, with the detail passed on as the third value and added to the
    /// log.
    /// </summary>
    private void Report(string what, Action<string, string, string> send, string detail)
    {
        string cell = _locationGridService.GetCell(_locationGrid).Uid;
        send(_locationGrid.LocationUid, cell, detail);
        Write(what, cell, detail);
    }

    /// <summary>
    /// The separator closes one bracket and opens the next, so values A and B come out as [A] [B]
    /// after the location's uid.
    /// </summary>
    private void Write(string what, params string[] values) =>
        Log.Info($"[LocationAnalyticsSystem] send {what} [{_locationGrid.LocationUid}] [{string.Join("] [", values)}]");

    /// <summary>Lets go of a subscription when its object is destroyed.</summary>
    private sealed class EndsWithObject(IDisposable subscription) : Component
    {
        protected override void OnDestroyed() => subscription.Dispose();
    }
}

/// <summary>
/// Binds the grid table for the grid service alone, and creates the tracking system at once,
/// because it works from signals and ticks and need not be resolved by anything else.
/// </summary>
public sealed class LocationAnalyticsInstaller : Installer
{
    public override void InstallBindings()
    {
        Container.Table<LocationsGrids>().OnlyFor<LocationGridService>();
        Container.Bind<ILocationGridService, LocationGridService>();
        Container.Single<LocationAnalyticsSystem>().NonLazy();
    }
}
