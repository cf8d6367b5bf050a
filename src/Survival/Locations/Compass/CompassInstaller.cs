/*
 * Registers the compass's manager and panel, the collector that gathers things to show, its
 * sources for the raft, the last body and perk cards, and the object that tells them the player's
 * place.
 */
using Survival.Ui;

namespace Survival.Locations;

/// <summary>Binds the compass.</summary>
public sealed class CompassInstaller : SimpleBaseMonoInstaller
{
    private readonly IconViewsPrefabs _iconPrefabs = new();

    public override void InstallBindings()
    {
        // Created at once, without waiting for something to ask for it.
        Container.Single<CompassManager>().NonLazy();
        Container.Single<CompassPanelManager>();
        BindWindow<CompassPanelView>("CompassPanel");
        Container.Single<CheckPriorityCross>();
        Container.Single<CompassObjectsCollector>();
        Container.Single<ObjectsSourceForPlayerRaft>();
        Container.Single<ObjectSourceForPlayerDrop>();
        Container.Single<ObjectSourceForPerks>();
        Container.Single<DefinePlayerPlace>();
        Container.Instance(_iconPrefabs);
    }
}
