using Survival.Core;
using Survival.Inventory;
using Survival.Player;
using Survival.Progression;
using Survival.Services;
using Survival.Shop;
using Survival.Ui;

namespace Survival;

/// <summary>Composes the game-over scene, which opens on the statistics window.</summary>
public sealed class GameOverInstaller : Installer
{
    public override void InstallBindings()
    {
        InstallHelpers();
        Container.DeclareSignal<OnBack>();
        Container.DeclareSignal<OnBackFull>();
        Container.DeclareSignal<OnBackWindow>();
        Container.DeclareSignal<TestAdvSwitch>();
        InstallManagers();
        InstallViews();
        Container.EnterTo<StatisticsWindowManager>();
    }

    private void InstallHelpers()
    {
        Container.Single<AdvancedShopHelper>();
        Container.Single<MarketProxy>();
        Container.Single<MarketProxy.Transitions>();
        Container.Single<AnalyticsFirstPurchase>();
        Container.Single<GameTimeManager>();
        Container.FromScene<UIHudController>();
        Container.Single<PrefabsFactory>();
        Container.Single<NavigationStack>();
        Container.Single<WindowsController>();
    }

    private void InstallManagers()
    {
        Container.Bind<ICharacteristicManager, CharacteristicsManagerMock>();
        Container.Single<RespawnWindowManager>();
        Container.Single<StatisticsWindowManager>();
        Container.Single<AlertAttentionPopupManager>();
        Container.Single<WatchManager>();
        Container.Single<WatchBuyManager>();
        Container.Single<WatchBuyForVideoSaver>();
        Container.Single<AdvertiseShow>();
        Container.Single<AdvertiseShow.Transitions>();
    }

    private void InstallViews()
    {
        Container.Table<StartIngridients>();
        Container.BindWindow<StatisticsWindowView>("StatisticsWindow", WindowType.Control);
        Container.BindWindow<UIAlertAttentionPopup>("AlertAttentionPopup", WindowType.Control);
        Container.BindWindow<WatchBuyWindow>("WatchBuyWindow", WindowType.Control);
    }
}
