namespace Survival.Shop;

/// <summary>Binds the skull hunt.</summary>
public sealed class TreasuresInstaller : Installer
{
    public override void InstallBindings()
    {
        Container.DeclareSignal<TreasureResHit>();
        Container.Single<TreasureReceiver>().NonLazy();
        Container.Single<TreasuresCollector>();
        Container.Single<TreasuresCollectorSaver>();
        Container.Single<TreasuresCreator>();
        Container.Single<TreasuresCreatorSaver>();
        Container.Single<TreasureDayTimerManager>().NonLazy();
        Container.Single<TreasuresDistanceMeter>();
        Container.Single<TreasuresHudManager>();
        Container.BindWindow<TreasuresHudView>("TreasuresHud");
        Container.Single<TreasureMainWindowStarter>();
        Container.Single<TreasuresHudConditionVisible>();
        Container.Single<TreasuresMainWindowManager>();
        Container.BindWindow<TreasuresMainWindowView>("TreasuresMainWindow");
    }
}
