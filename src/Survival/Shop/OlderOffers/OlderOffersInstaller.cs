namespace Survival.Shop;

/// <summary>Binds the older offers: those started by one event each, the one-item offer and the way to the shop.</summary>
public sealed class OlderOffersInstaller : Installer
{
    public override void InstallBindings()
    {
        Container.Single<TimeOfferIconPanelManager>();
        Container.Single<TimeOffersManager>().NonLazy();
        Container.Single<OneItemOfferManager>();
        Container.Single<OneItemOfferStarter>();
        Container.Single<GotoShopManager>();
    }
}
