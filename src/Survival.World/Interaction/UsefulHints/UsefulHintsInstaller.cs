/*
 * Registers the hint signal, its listener, the panel and one action for each need.
 */
using Survival.Ui;

namespace Survival.Interaction;

/// <summary>Binds the useful hints and their remedies.</summary>
public sealed class UsefulHintsInstaller : SimpleBaseMonoInstaller
{
    public override void InstallBindings()
    {
        Container.DeclareSignal<UsefulHintsShow>();
        // The listener subscribes in its constructor, so it is built at once to hear requests.
        Container.Single<UsefulHintsListener>().NonLazy();
        Container.Single<UsefulHintsPanelManager>();
        BindWindow<UsefulHintsPanelView>("UsefulHints");
        // The panel manager takes these bindings as a list and picks by Type; a type without one
        // is only logged.
        Container.Bind<IUsefulHintAction, FuelUsefulHintAction>();
        Container.Bind<IUsefulHintAction, AxeUsefulHintAction>();
        Container.Bind<IUsefulHintAction, PickaxeUsefulHintAction>();
        Container.Bind<IUsefulHintAction, HealthUsefulHintAction>();
        Container.Bind<IUsefulHintAction, WaterUsefulHintAction>();
        Container.Bind<IUsefulHintAction, FoodUsefulHintAction>();
    }
}
