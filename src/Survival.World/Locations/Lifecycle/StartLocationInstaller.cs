namespace Survival.Locations;

/// <summary>Binds the crash site: the wreck, its zone, its repair and its rise.</summary>
public sealed class StartLocationInstaller : Installer
{
    public override void InstallBindings()
    {
        Container.Single<StartLocationManager>().NonLazy();
        Container.Single<DestroyedRaftPlaceManager>();
        Container.Single<DestroyedRaftRepairManager>();
        Container.Single<DestroyedRaftBuildingManager>();
        Container.Single<DestroyedRaftSaver>();
    }
}
