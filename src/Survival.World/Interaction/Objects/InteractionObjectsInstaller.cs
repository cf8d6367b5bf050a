/*
 * Registers the interaction signals, the step table, the manager with its transitions and the two
 * backpack panels, so that the container can supply them to the classes that ask for them in their
 * constructors.
 */
using Survival.Ui;

namespace Survival.Interaction;

/// <summary>Binds the scripted objects of the world, and their item panels.</summary>
public sealed class InteractionObjectsInstaller : SimpleBaseMonoInstaller
{
    public override void InstallBindings()
    {
        Container.DeclareSignal<InteractionSignal>();
        Container.DeclareSignal<InteractionEnable>();
        Container.Table<InteractionObjectsModel>();
        // NonLazy has the manager built without waiting for another class to request it.
        Container.Single<InteractionManager>().NonLazy();
        Container.Single<InteractionManager.Transitions>();
        Container.Bind<IBackpack, SomebodyGiveYouItemManager>();
        Container.Bind<IBackpack, UnknownContainerManager>();
        BindWindow<UIUnknownContainer>("Exchange");
    }
}
