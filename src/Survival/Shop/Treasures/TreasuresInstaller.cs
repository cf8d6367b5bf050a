/*
 * Registers the skull hunt's services, their savers, the hit signal, the HUD panel and the
 * sanctuary's window, so that the container can hand them to one another's constructors.
 */
using Survival.Locations;
using Survival.Ui;

namespace Survival.Shop;

/// <summary>Binds the skull hunt.</summary>
public sealed class TreasuresInstaller : Installer
{
    public override void InstallBindings()
    {
        // NonLazy, here and on the day timer, has the object built as soon as the container is
        // ready, not at its first request.
        Container.Single<TreasureReceiver>().NonLazy();
        Container.Single<TreasureReceiverSaver>();
        Container.Single<TreasuresCollector>();
        Container.Single<TreasuresCollectorSaver>();

        Container.Single<TreasuresCreator>();
        Container.Single<TreasuresCreatorSaver>();
        Container.DeclareSignal<TreasureResHit>();

        Container.Single<TreasureDayTimerManager>().NonLazy();

        Container.Single<TreasuresDistanceMeter>();
        Container.Single<TreasuresHudManager>();
        Container.BindWindow<TreasuresHudView>("TreasuresHud");
        Container.Single<TreasuresHudConditionVisible>();

        Container.Single<TreasureMainWindowStarter>();
        Container.Single<TreasuresMainWindowManager>();
        Container.BindWindow<TreasuresMainWindowView>("TreasuresMainWindow");
    }
}
