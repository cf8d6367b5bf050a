/*
 * Registers the drifting props' generator together with the hit manager, generation properties,
 * position source and data table; the generator alone is marked NonLazy, so it is built without
 * waiting for a request.
 */
using Survival.Locations;

namespace Survival.Route;

/// <summary>Binds the drifting props.</summary>
public sealed class EnvironmentMobileInstaller : Installer
{
    public override void InstallBindings()
    {
        Container.Single<EnvironmentMobileGenerator>().NonLazy();
        Container.Single<EnvironmentMobileHitManager>();
        Container.Bind<IGenerationProperties, EnvironmentMobileGenerationProperties>();
        Container.Bind<IGetPosition, EnvironmentMobilePosition>();
        Container.Table<EnvironmentMobileData>();
    }
}
