/*
 * Binds the signals, tables and single objects used for pointing at the interface. The managers
 * marked NonLazy are created without anyone asking for them, which matters for those that only
 * react to signals.
 */
using Survival.Ui;

namespace Survival.Interaction;

/// <summary>Binds the ways of pointing at the interface: the tree of windows, finger hints and the flying finger.</summary>
public sealed class InteractableInstaller : SimpleBaseMonoInstaller
{
    public override void InstallBindings()
    {
        // InteractableManager takes these five signals in its injected Listen method, so each
        // needs its declaration.
        Container.DeclareSignal<UpdateInterfaceTree>();
        Container.DeclareSignal<RegisterInteractable>();
        Container.DeclareSignal<UnregisterInteractable>();
        Container.DeclareSignal<SelectComponentNow>();
        Container.DeclareSignal<DeselectComponentNow>();
        Container.Single<InteractableManager>().NonLazy();
        Container.Table<InteractableStarterData>();
        Container.Single<InteractableStarter>();

        Container.Table<FingersData>();
        Container.Single<StartedFingersSaver>();
        Container.Single<InteractableFingersAnalytics>();
        Container.Single<InteractableFingersManager>().NonLazy();

        Container.DeclareSignal<FlyingFingerSignal>();
        Container.Single<FlyingFingerManager>().NonLazy();
        // The view itself comes from the factory that InteractionModule registers as
        // "Windows/FlyingFinger".
        BindWindow<FlyingFingerView>("FlyingFinger");
    }
}
