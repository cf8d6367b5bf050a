using Survival.Core;
using Survival.Ui;

namespace Survival.Shop;

/// <summary>Binds the time offers: their table, the offers on show, the systems that start and end them, and their record.</summary>
public sealed class TimeOfferInstaller : Installer
{
    private TimeOfferSettingsData? timeOfferSettingsData;

    public override void InstallBindings()
    {
        BindDataBase();
        BindModels();
        BindSystems();
        BindServices();
        BindDao();
    }

    private void BindDataBase()
    {
        timeOfferSettingsData = Tables.Get<TimeOfferSettingsData>();
        Container.Instance(timeOfferSettingsData);
        Container.Bind<ITimeOfferSettingsService, TimeOfferSettingsService>();
    }

    private void BindModels() => Container.Single<TimeOfferSet>();

    private void BindSystems()
    {
        Container.Single<TimeOfferAddSystem>();
        Container.Single<TimeOfferShowTimeSystem>();
    }

    private void BindServices()
    {
        Container.Single<TimeOfferCooldownService>();
        Container.Single<TimeOfferPurchaseService>();
    }

    // The record is loaded before the systems bring back the offers that were on show.
    private void BindDao()
    {
        Container.Single<TimeOffersDao>().WithArguments(Container.Resolve<IDataService>(), "timeOffers");
        Container.Single<TimeOfferStates>().Order(-10);
    }
}

/// <summary>Binds the time offer window and its HUD icon.</summary>
public sealed class TimeOfferInstallerUI : Installer
{
    private const string _timeOfferWindowPrefabName = "TimeOfferWindow";
    private const string _timeOfferIconViewPrefab = "TimeOfferIconView";

    public override void InstallBindings()
    {
        BindTimeOfferWindow();
        BindTimeOfferIconView();
    }

    private void BindTimeOfferWindow()
    {
        Container.BindWindow<TimeOfferWindow>(_timeOfferWindowPrefabName);
        Container.Single<TimeOfferManager>();
    }

    private void BindTimeOfferIconView()
    {
        Container.BindWindow<TimeOfferIconView>(_timeOfferIconViewPrefab);
        Container.Single<TimeOfferIconManager>();
    }
}
