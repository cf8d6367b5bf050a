namespace Survival.Shop;

/// <summary>Binds the time offers with their window and HUD icon.</summary>
public sealed class TimeOfferInstaller : Installer
{
    public override void InstallBindings()
    {
        Container.Table<TimeOfferSettingsData>();
        Container.Single<TimeOfferSettingsService>();
        Container.Single<TimeOfferSet>();
        Container.Single<TimeOffersDao>();
        Container.Single<TimeOfferStates>();
        Container.Single<TimeOfferAddSystem>();
        Container.Single<TimeOfferShowTimeSystem>();
        Container.Single<TimeOfferCooldownService>();
        Container.Single<TimeOfferPurchaseService>();
        Container.Single<TimeOfferManager>();
        Container.BindWindow<TimeOfferWindow>("TimeOfferWindow");
        Container.Single<TimeOfferIconManager>();
        Container.BindWindow<TimeOfferIconView>("TimeOfferIconView");
    }
}
