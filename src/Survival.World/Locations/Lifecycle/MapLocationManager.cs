using Survival.Building;
using Survival.Core;
using Survival.Interaction;
using Survival.Inventory;
using Survival.Player;
using Survival.Route;

namespace Survival.Locations;

/// <summary>Enters and leaves locations, setting up and tearing down everything that lives in them.</summary>
public sealed class MapLocationManager : IDisposable
{
    private readonly List<IDisposable> _subscriptions = [];

    private static readonly RunLocal<bool> OnBase = new();

    private readonly MapLocationDestroyed _destroyed;
    private readonly MapLocationCreated _created;
    private readonly MapLocationCreator _creator;
    private readonly MapLocationsPositionManager _position;
    private readonly StartLocationPositionManager _startPosition;
    private readonly BiomeManager _biomes;
    private readonly MovementController _movement;
    private readonly PlayerPositionOnRaft _onRaft;
    private readonly StatisticsAdd _statistics;
    private readonly MapLocationResourcesManager _resources;
    private readonly IDropGenerator _loot;
    private readonly RateUsShow _rateUs;
    private readonly TerrainQualitySetter _terrain;
    private readonly MapLocationLaddersManager _ladders;
    private readonly ILocationTreasures _treasures;
    private readonly MapLocationFreeResourcesManager _freeResources;
    private readonly ILocationService _locations;
    private string? _scheduled;
    private string _locationForDestroy = "";

    public MapLocationManager(
        MapLocationEnter enter,
        MapLocationCreated created,
        MapLocationExit exit,
        MapLocationDestroyed destroyed,
        MapLocationCreator creator,
        MapLocationsPositionManager position,
        StartLocationPositionManager startPosition,
        BiomeManager biomes,
        MovementController movement,
        PlayerPositionOnRaft onRaft,
        StatisticsAdd statistics,
        MapLocationResourcesManager resources,
        IDropGenerator loot,
        RateUsShow rateUs,
        TerrainQualitySetter terrain,
        AssetsLoadingDone loaded,
        MapLocationLaddersManager ladders,
        ILocationTreasures treasures,
        MapLocationFreeResourcesManager freeResources,
        ILocationService locations
    )
    {
        (_created, _destroyed, _creator, _position, _startPosition) = (
            created,
            destroyed,
            creator,
            position,
            startPosition
        );
        (_biomes, _movement, _onRaft, _statistics, _resources) = (biomes, movement, onRaft, statistics, resources);
        (_loot, _rateUs, _terrain, _ladders, _treasures) = (loot, rateUs, terrain, ladders, treasures);
        (_freeResources, _locations) = (freeResources, locations);
        _subscriptions.AddRange([enter.Subscribe(Enter), exit.Subscribe(Exit), loaded.Subscribe(OnAssetsLoaded)]);
    }

    public static bool IsBaseNow => OnBase.Value;

    /// <summary>The location being loaded or loaded last; leaving does not clear it.</summary>
    public string CurrentLocation { get; private set; } = "";

    public void Enter(string locationUid)
    {
        // A location missing from the map's list, such as the crash site, is never in a package.
        if (
            !AssetsBundlesState.IsLoaded
            && _locations.HasUid(locationUid)
            && _locations.FindByUid(locationUid) is { IsInBundle: true }
        )
        {
            _scheduled = locationUid;
            return;
        }
        _movement.StopMoving(true);
        _creator.Create(CurrentLocation = locationUid, OnLoad, LoadMode.Additive);
    }

    public void Exit()
    {
        OnBase.Value = false;
        _movement.StopMoving(true);
        _position.Exit();
        _startPosition.Exit();
        _resources.DestroyAll();
        _freeResources.DestroyAll();
        _loot.Destroy();
        _locationForDestroy = CurrentLocation;
        _creator.Destroy(_locationForDestroy, () => _destroyed.Fire(_locationForDestroy));
        _treasures.Destroy();
        _terrain.ExitFromLocation();
    }

    private void OnAssetsLoaded()
    {
        AssetsBundlesState.IsLoaded = true;
        if (_scheduled is { } waiting)
            Enter(waiting);
        _scheduled = null;
    }

    private void OnLoad(string uid, SceneObject root)
    {
        (uid == SceneNames.START ? _startPosition : _position).EnterLocation(uid, root);
        _created.Fire(uid, root);
        // Its interaction objects and its borders were injected as they entered the scene.
        _biomes.Init(root);
        _statistics.Fire("location.enter." + uid, 1);
        _onRaft.SetOnFreePosition();
        _resources.CreateResources(uid, root);
        _freeResources.CreateResources(uid, root);
        _ladders.CreateMarkers(root);
        if (StoryProgress.IsQuestCompleted("SearchFourArtefacts"))
            _treasures.CreateOnLocation(uid, root);
        _loot.Generate(root, uid);
        _movement.StopMoving(false);
        foreach (var border in root.GetAllInChildren<IWorldBorder>())
            border.Activate(true);
        _terrain.Set(root);
        _rateUs.Fire();
        _statistics.Fire("enter.Location." + uid, 1);
        OnBase.Value = uid == SceneNames.BASE;
    }

    public void Dispose()
    {
        _subscriptions.ForEach(subscription => subscription.Dispose());
        _subscriptions.Clear();
    }
}
