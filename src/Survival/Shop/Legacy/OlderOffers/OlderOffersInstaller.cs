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

/// <summary>
/// The older offers composed into the survival scene. The game itself binds none of them; the windows they open are
/// registered with the game's other window templates.
/// </summary>
public sealed class OlderOffersModule : GameModule
{
    // The older offers ask the older shop for their purchases, and buy through it.
    public override IEnumerable<Installer> SceneInstallers(string scene) =>
        scene == SceneNames.GAME ? [new OlderShopInstaller(), new OlderOffersInstaller()] : [];
}
