using Survival.Building;
using Survival.Inventory;
using Survival.Route;

namespace Survival.Locations;

/// <summary>A spot where the raft arrives, travelling towards the watch point.</summary>
public sealed class LocationEnterPlace : Component
{
    public Transform? WatchPoint;

    /// <summary>On a location's first spot: the raft never resumes where it was left.</summary>
    public bool IsConstant;
}

/// <summary>Puts the raft down in a location, and remembers where it is for the next visit.</summary>
public class MapLocationsPositionManager : ITickable, IDisposable
{
    private const float SAVE_REPEAT_TIME = 3;
    private const float ThrowBack = 15;

    private readonly FlyManager _flyManager;
    private readonly FlySaver _flySaver;
    private readonly WorldBorderReached _worldBorderReached;
    private readonly CorrectorPositionIfNonStopZone _corrector;
    private string _currentLocation = "";
    private SceneObject? _currentRoot;
    private float _nextSaveTime;

    public MapLocationsPositionManager(
        FlyManager flyManager,
        FlySaver flySaver,
        WorldBorderReached worldBorderReached,
        CorrectorPositionIfNonStopZone corrector
    )
    {
        (_flyManager, _flySaver, _worldBorderReached, _corrector) = (
            flyManager,
            flySaver,
            worldBorderReached,
            corrector
        );
        // Made with the location manager, as the scene starts, this listens before the helm, which stops the raft when
        // it hears the border.
        _worldBorderReached.Listen(OnWorldBorderReached);
    }

    public void Dispose() => _worldBorderReached.Unlisten(OnWorldBorderReached);

    public void EnterLocation(string uid, SceneObject root)
    {
        (_currentLocation, _currentRoot) = (uid, root);
        if (NeedToStopFlight(uid))
            _flyManager.StopFlight();
        FlySaveValue? record = null;
        if (!IsConstantStartPlace(root))
        {
            record = _flySaver.Get(uid);
            if (record is { DeleteMark: false })
            {
                _flyManager.SetStartPosition(
                    _corrector.CorrectPositionIfNeed(root, record.Position.Vector),
                    record.Angle
                );
                return;
            }
        }
        SetStartPlace(root, record);
    }

    public void Exit() => (_currentLocation, _currentRoot) = ("", null);

    public void Tick()
    {
        if (!StoryProgress.TutorialDone || _currentLocation == "" || NonStopZonesManager.IsNonStopZoneNow)
            return;
        if (Time.RealTime < _nextSaveTime)
            return;
        _nextSaveTime = Time.RealTime + SAVE_REPEAT_TIME;
        _flySaver.Set(_currentLocation, FlyManager.Position, FlyManager.Angle);
    }

    public void SetPositionBeforeAbnormal()
    {
        var position = FlyManager.Position + _flyManager.GetBackward() * ThrowBack;
        // Outside a location (the route's strip has rocks too) no zones keep the raft out and, as ever outside one, no
        // spot is remembered.
        if (_currentRoot is { } root)
            position = _corrector.CorrectPositionIfNeed(root, position);
        _flyManager.StopFlight();
        _flyManager.SetStartPosition(position, FlyManager.Angle);
        if (_currentLocation != "")
            _flySaver.Set(_currentLocation, position, FlyManager.Angle);
    }

    protected virtual bool NeedToStopFlight(string uid) => uid == SceneNames.BASE;

    protected virtual bool IsConstantStartPlace(SceneObject root) => StartPlaces(root) is [{ IsConstant: true }, ..];

    protected virtual void SetStartPlace(SceneObject root, FlySaveValue? record)
    {
        var places = StartPlaces(root);
        if (places.Count == 0)
        {
            Log.Error($"[MapLocationsPositionManager] location [{root.Name}] has no start places");
            return;
        }
        if (record is { DeleteMark: true } && places.Count > 1)
        {
            _flySaver.UnDelete(record.LocationUid);
            LandOn(places.MinBy(place => Vector3.Distance(place.Transform.Position, record.Position.Vector))!);
        }
        else
            LandOn(places[StoryProgress.IsQuestCompleted("SearchMountain") ? Rng.Range(0, places.Count) : 0]);
    }

    /// <summary>The location's active landing spots, in the order of its hierarchy.</summary>
    protected static List<LocationEnterPlace> StartPlaces(SceneObject root) =>
        root.GetAllInChildren<LocationEnterPlace>();

    protected void LandOn(LocationEnterPlace place)
    {
        if (place.WatchPoint is { } watch)
            _flyManager.SetStartPosition(place.Transform.Position, watch.Position);
        else
            _flyManager.SetStartPosition(place.Transform.Position, 0);
    }

    /// <summary>A flying raft that reaches the border voids its saved spot, so the next visit lands on the nearest spot.</summary>
    private void OnWorldBorderReached(bool isPlayer)
    {
        if (!isPlayer && FlyManager.IsFly && _currentLocation != "")
            _flySaver.Delete(_currentLocation);
    }
}

/// <summary>At the crash site the raft is always parked, past the barricade once the player has got that far.</summary>
public sealed class StartLocationPositionManager(
    FlyManager flyManager,
    FlySaver flySaver,
    WorldBorderReached worldBorderReached,
    CorrectorPositionIfNonStopZone corrector
) : MapLocationsPositionManager(flyManager, flySaver, worldBorderReached, corrector)
{
    protected override bool NeedToStopFlight(string uid) => true;

    protected override bool IsConstantStartPlace(SceneObject root) => false;

    protected override void SetStartPlace(SceneObject root, FlySaveValue? record)
    {
        var places = StartPlaces(root);
        if (places.Count == 0)
        {
            Log.Error($"[StartLocationPositionManager] location [{root.Name}] has no start places");
            return;
        }
        // A site with one spot has no second one to go to: the raft lands on the first rather than on none.
        LandOn(places.Count > 1 && StoryProgress.IsQuestCompleted("MoveToPoint") ? places[1] : places[0]);
    }
}
