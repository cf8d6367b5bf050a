/*
 * Registers the effect spawner, built without waiting for a request, and the effects table.
 */
using Survival.Locations;

namespace Survival.Route;

/// <summary>Binds the one-off effects.</summary>
public sealed class FxInstaller : Installer
{
    public override void InstallBindings()
    {
        Container.Single<FxSpawner>().NonLazy();
        Container.Table<FxDatabase>();
    }
}
