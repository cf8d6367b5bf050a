using Survival.Building;
using Survival.Core;
using Survival.Interaction;
using Survival.Inventory;
using Survival.Player;
using Survival.Route;

namespace Survival.Locations;

/// <summary>Enters and leaves locations, setting up and tearing down everything that lives in them.</summary>
public sealed class MapLocationManager(
    MapLocationCreated created,
    MapLocationDestroyed destroyed,
    MapLocationCreator creator,
    MapLocationsPositionManager position,
    StartLocationPositionManager startPosition,
    BiomeManager biomes,
    MovementController movement,
    PlayerPositionOnRaft onRaft,
    StatisticsAdd statistics,
    MapLocationResourcesManager resources,
    MapLocationFreeResourcesManager freeResources,
    IDropGenerator loot,
    RateUsShow rateUs,
    TerrainQualitySetter terrain,
    MapLocationLaddersManager ladders,
    ILocationTreasures treasures,
    ILocationService locations
) : Subscriber
{
    private static readonly RunLocal<bool> OnBase = new();

    private string? _scheduled;
    private string _locationForDestroy = "";

    public static bool IsBaseNow => OnBase.Value;

    /// <summary>The location being loaded or loaded last; leaving does not clear it.</summary>
    public string CurrentLocation { get; private set; } = "";

    public void Enter(string locationUid)
    {
        // A location missing from the map's list, such as the crash site, is never in a package.
        if (
            !AssetsBundlesState.IsLoaded
            && locations.HasUid(locationUid)
            && locations.FindByUid(locationUid) is { IsInBundle: true }
        )
        {
            _scheduled = locationUid;
            return;
        }
        movement.StopMoving(true);
        creator.Create(CurrentLocation = locationUid, OnLoad, LoadMode.Additive);
    }

    public void Exit()
    {
        OnBase.Value = false;
        movement.StopMoving(true);
        position.Exit();
        startPosition.Exit();
        resources.DestroyAll();
        freeResources.DestroyAll();
        loot.Destroy();
        _locationForDestroy = CurrentLocation;
        creator.Destroy(_locationForDestroy, () => destroyed.Fire(_locationForDestroy));
        treasures.Destroy();
        terrain.ExitFromLocation();
    }

    [Inject]
    private void Subscribe(MapLocationEnter enter, MapLocationExit exit, AssetsLoadingDone loaded) =>
        Keep(enter.Subscribe(Enter), exit.Subscribe(Exit), loaded.Subscribe(OnAssetsLoaded));

    private void OnAssetsLoaded()
    {
        AssetsBundlesState.IsLoaded = true;
        if (_scheduled is { } waiting)
            Enter(waiting);
        _scheduled = null;
    }

    private void OnLoad(string uid, SceneObject root)
    {
        (uid == SceneNames.Start ? startPosition : position).EnterLocation(uid, root);
        created.Fire(uid, root);
        biomes.Init(root);
        statistics.Fire("location.enter." + uid, 1);
        onRaft.SetOnFreePosition();
        resources.CreateResources(uid, root);
        freeResources.CreateResources(uid, root);
        ladders.CreateMarkers(root);
        if (StoryProgress.IsQuestCompleted("SearchFourArtefacts"))
            treasures.CreateOnLocation(uid, root);
        loot.Generate(root, uid);
        movement.StopMoving(false);
        foreach (var border in root.GetAllInChildren<IWorldBorder>())
            border.Activate(true);
        terrain.Set(root);
        rateUs.Fire();
        statistics.Fire("enter.Location." + uid, 1);
        OnBase.Value = uid == SceneNames.Base;
    }
}
