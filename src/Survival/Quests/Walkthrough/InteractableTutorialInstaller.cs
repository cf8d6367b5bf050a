/*
 * Declares the signals that start and drop a series, and binds one instance of each class that
 * serves them.
 */
using Survival.Interaction;

namespace Survival.Quests;

/// <summary>Binds the series of interface steps and their recorder.</summary>
public sealed class InteractableTutorialInstaller : Installer
{
    public override void InstallBindings()
    {
        Container.DeclareSignal<RegisterTutorialStep>();
        Container.DeclareSignal<UnregisterTutorialStep>();
        Container.Single<InteractableTutorialStepManager>();
        Container.Single<InteractableTutorialAnalyticManager>();
        // Created without waiting for a request, since its constructor is what subscribes to the
        // two signals.
        Container.Single<InteractableTutorialManager>().NonLazy();
        Container.Single<ActionButtonHelper>().NonLazy();
    }
}
