using Survival.Ui;

namespace Survival.Interaction;

/// <summary>Binds the useful hints and their remedies.</summary>
public sealed class UsefulHintsInstaller : SimpleBaseMonoInstaller
{
    public override void InstallBindings()
    {
        Container.DeclareSignal<UsefulHintsShow>();
        Container.Single<UsefulHintsListener>().NonLazy();
        Container.Single<UsefulHintsPanelManager>();
        BindWindow<UsefulHintsPanelView>("UsefulHints");
        Container.Single<UsefulHintPayment>();
        Container.Single<FuelUsefulHintAction>();
        Container.Single<AxeUsefulHintAction>();
        Container.Single<PickaxeUsefulHintAction>();
        Container.Single<HealthUsefulHintAction>();
        Container.Single<WaterUsefulHintAction>();
        Container.Single<FoodUsefulHintAction>();
    }
}
