using Survival.Locations;

namespace Survival.Route;

/// <summary>Binds the drifting props.</summary>
public sealed class EnvironmentMobileInstaller : Installer
{
    public override void InstallBindings()
    {
        Container.Single<EnvironmentMobileGenerator>().NonLazy();
        Container.Single<EnvironmentMobileHitManager>();
        Container.Single<EnvironmentMobileGenerationProperties>();
        Container.Single<EnvironmentMobilePosition>();
        Container.Table<EnvironmentMobileData>();
    }
}
