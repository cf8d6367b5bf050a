using Survival.Ui;

namespace Survival.Locations;

/// <summary>Binds the compass and the quest arrow.</summary>
public sealed class CompassInstaller : SimpleBaseMonoInstaller
{
    public override void InstallBindings()
    {
        Container.Single<CompassManager>().NonLazy();
        Container.Single<CompassPanelManager>();
        BindWindow<CompassPanelView>("CompassPanel");
        Container.Single<CheckPriorityCross>();
        Container.Single<CompassObjectsCollector>();
        Container.Single<ObjectsSourceForPlayerRaft>();
        Container.Single<ObjectSourceForPlayerDrop>();
        Container.Single<ObjectSourceForPerks>();
        Container.Single<DefinePlayerPlace>();

        Container.Single<RoundPointerListener>().NonLazy();
        Container.Single<RoundPointerPanelManager>();
        BindWindow<RoundPointerPanelView>("RoundPointer");
        Container.DeclareSignal<RoundPointerShow>();
        Container.DeclareSignal<RoundPointerHide>();
    }
}
