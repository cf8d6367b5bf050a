/*
 * Registers the quest arrow's listener, panel manager, window and two signals with the container.
 */
using Survival.Ui;

namespace Survival.Locations;

/// <summary>Binds the arrow that leads to a quest's target.</summary>
public sealed class RoundPointerInstaller : SimpleBaseMonoInstaller
{
    public override void InstallBindings()
    {
        // Created eagerly because its constructor is what subscribes to the show and hide signals.
        Container.Single<RoundPointerListener>().NonLazy();
        Container.Single<RoundPointerPanelManager>();
        BindWindow<RoundPointerPanelView>("RoundPointer");
        Container.DeclareSignal<RoundPointerShow>();
        Container.DeclareSignal<RoundPointerHide>();
    }
}
