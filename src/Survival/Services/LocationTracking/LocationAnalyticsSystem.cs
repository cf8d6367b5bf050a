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

    private LocationGrid _locationGrid = grids.EmptyGrid;
    private IDisposable? _locations;
    private IDisposable? _listening;
    private bool _isTrackLocation;
    private float _trackTimer;

    /// <summary>The last cell that the player was seen in.</summary>
    public LocationGridCell Cell { get; private set; } = grids.EmptyGrid.Cells[0];

    private LocationGridCell NoCell => grids.EmptyGrid.Cells[0];

    public void Initialize() =>
        _locations = Disposable.Combine(created.Subscribe(OnCreated), destroyed.Subscribe(OnDestroyed));

    public void Dispose()
    {
        _locations?.Dispose();
        Unlisten();
    }

    public void Tick()
    {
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
        var cell = grids.GetCell(_locationGrid);
        if (cell.Uid == Cell.Uid)
            return;
        if (Cell.Uid != NoCell.Uid)
        {
            analytics.SendLocationPlayerMove(_locationGrid.LocationUid, Cell.Uid, cell.Uid);
            Write("player move", Cell.Uid, cell.Uid);
        }
        Cell = cell;
    }

    private void OnCreated(string location, SceneObject root)
    {
        if (location != _locationGrid.LocationUid)
            _locationGrid = grids.GetGrid(location);
        if (_locationGrid.LocationUid == grids.EmptyGrid.LocationUid)
        {
            // A place without a grid loaded over a tracked one ends the tracking as its unloading would: kept on,
            // the next check would look the player up in the empty grid, which has no cells to look in.
            StopTracking();
            return;
        }
        Listen();
        _isTrackLocation = true;
    }

    // The two container commands are heard with the rest and end with them, when the location is unloaded.
    private void Listen()
    {
        Unlisten();
        _listening = Disposable.Combine(
            enemyDyed.Subscribe((enemy, _) => Report("", analytics.SendLocationKillEnemy, enemy)),
            locationExit.Subscribe(() => Report("location exit", analytics.SendLocationExitGlobalMap)),
            die.Subscribe(reason => Report("player die", analytics.SendLocationDeath, reason)),
            resHit.Subscribe((marker, _) => Report("get resources", analytics.SendLocationGetResources, marker.Uid)),
            treasureResHit.Subscribe(_ => Report("get treasure", analytics.SendLocationGetTreasure)),
            dropContainers
                .OpenContainerCommand.Merge(closedContainers.OnOpenCommand)
                .Subscribe(container =>
                    Report("open drop container", analytics.SendLocationDropContainer, container.Uid)
                )
        );
    }

    private void Unlisten()
    {
        _listening?.Dispose();
        _listening = null;
    }

    private void OnDestroyed(string location) => StopTracking();

    private void StopTracking()
    {
        if (!_isTrackLocation)
            return;
        _isTrackLocation = false;
        Unlisten();
        Cell = NoCell;
    }

    private void Report(string what, Action<string, string> send)
    {
        string cell = grids.GetCell(_locationGrid).Uid;
        send(_locationGrid.LocationUid, cell);
        Write(what, cell);
    }

    private void Report(string what, Action<string, string, string> send, string detail)
    {
        string cell = grids.GetCell(_locationGrid).Uid;
        send(_locationGrid.LocationUid, cell, detail);
        Write(what, cell, detail);
    }

    private void Write(string what, params string[] values) =>
        Log.Info($"[LocationAnalyticsSystem] send {what} [{_locationGrid.LocationUid}] [{string.Join("] [", values)}]");
}

public sealed class LocationAnalyticsInstaller : Installer
{
    public override void InstallBindings()
    {
        Container.Table<LocationsGrids>().OnlyFor<LocationGridService>();
        Container.Bind<ILocationGridService, LocationGridService>();
        Container.Single<LocationAnalyticsSystem>().NonLazy();
    }
}
