using Survival.Core;
using Survival.Route;

namespace Survival.Locations;

/// <summary>Binds the life of a location: entering, the raft's place, respawn, enemies, biomes, terrain and ladders.</summary>
public sealed class MapLocationsInstaller : Installer
{
    public override void InstallBindings()
    {
        Container.DeclareSignal<MapLocationEnter>();
        Container.DeclareSignal<MapLocationCreated>();
        Container.DeclareSignal<MapLocationExit>();
        Container.DeclareSignal<MapLocationDestroyed>();
        Container.Single<MapLocationManager>().NonLazy();
        Container.Single<MapLocationsPositionManager>();
        Container.Single<StartLocationPositionManager>();
        Container.Single<FlySaver>();
        Container.Single<FlyObstaclesManager>().NonLazy();
        Container.Single<MapLocationEnemySpawner>().NonLazy();
        Container.Single<MapLocationEnemyWaypointsActivate>();
        Container.Single<BaseLocationManager>().NonLazy();
        Container.Single<BiomeManager>();
        Container.Single<BiomeSaver>();
        Container.Single<GlobalMapButtonConditionVisible>();
        Container.Single<MapLocationResourcesManager>();
        Container.Single<MapLocationResourcesSaver>();
        Container.Single<MapLocationTimeRespawnSaver>();
        Container.Single<MapLocationKilledEnemiesSaver>();
        Container.Single<NonStopZonesManager>().NonLazy();
        Container.Single<CorrectorPositionIfNonStopZone>();
        Container.Table<TerrainQualityData>();
        Container.Single<TerrainQualitySetter>();
        Container.Single<MapLocationLaddersManager>();
        Container.Single<AutoLadderManager>();
    }
}
