using Survival.Core;
using Survival.GunFight;
using Survival.Inventory;
using Survival.Locations;
using Survival.Player;
using Survival.Route;
using Survival.Services;
using Survival.Shop;
using Survival.Startup;
using Survival.Ui;

namespace Survival;

/// <summary>Composes the main menu.</summary>
public sealed class MapInstaller : Installer
{
    private readonly Template<SidePanel> _sidePanel = new(nameof(SidePanel), () => new SidePanel());
    private readonly GunFightScoreTable _scoreTable = Tables.Get<GunFightScoreTable>();

    /// <summary>A maintenance command that no game flow runs: forgets everything this device keeps for the game.</summary>
    public static void ClearPrefs() => SurvivalInstaller.ClearPrefs();

    public override void InstallBindings()
    {
        InstallMainScreen();
        InstallSignals();
        InstallHelpers();
        InstallPurchasePopup();
        Container.Single<WindowsOpenSequencer>();
        Container.DeclareSignal<TempBlockWindows>();
        Container.Single<AndroidMainScreenManager>();
        Container.Single<NoInternetManager>();
    }

    private void InstallMainScreen()
    {
        Container.Single<MainScreenWindowManager2>();
        BindWindow<MainScreenWindow2>("MainScreen2");
        Container.Single<SelectStageWindowManager>();
        BindWindow<SelectStageWindow>("SelectStageWindow");
        Container.Single<GunFightBestScoresManager>();
        Container.Instance(_scoreTable);
        Container.Single<DownloadSiblingWindowManager>();
        BindWindow<DownloadSiblingWindowView>("DownloadSibling");
        Container.FromScene<MyVideoPlayer>();
        Container.Single<SidePanelManager>();
        Container.FromNewObject(_sidePanel);
        Container.Single<MarketProxy>();
        Container.Single<MarketProxy.Transitions>();
        Container.Single<AnalyticsFirstPurchase>();
        Container.Single<GameTimeManager>();
    }

    private void InstallSignals()
    {
        Container.DeclareSignal<OnBack>();
        Container.DeclareSignal<OnBackFull>();
        Container.DeclareSignal<TestAdvSwitch>();
        Container.DeclareSignal<OnBackWindow>();
        Container.DeclareSignal<AddItemGroup>();
    }

    private void InstallHelpers()
    {
        Container.Single<UpdateCollectInformation>().NonLazy();
        Container.Bind<IUpdateChanger, UpdateChange022>();
        Container.Bind<IUpdateChanger, UpdateChange026>();
        Container.Bind<IUpdateChanger, UpdateChange027>();
        Container.Bind<IUpdateChanger, UpdateChange028>();
        Container.Single<SendAllItemsToMail>();
        Container.Single<AdvancedShopHelper>();
        Container.Single<AdvancedShopManager>();
        Container.Single<AdvancedShopBuyer>();
        Container.FromScene<UIHudInterface>();
        Container.Single<GameSettings>().NonLazy();
        Container.DeclareSignal<GraphicsChange>();
        Container.Single<PrefabsFactory>();
        Container.Single<NavigationStack>();
        Container.Single<WindowsController>();
        // The bank's window and the shop inside crafting are not part of the menu: their managers would not resolve.
        // The bank stops its own making without the shop's three panels, which only the game binds, so bound here it
        // would be a service that fails whenever it is asked for.
        Container.Single<TimeOfferHelper>();
        Container.Single<HintStatusManager>();
        Container.FromScene<UIHudController>();
        Container.Single<BackpackExtender>();
        Container.Single<MailManager>();
        Container.Single<MailIndexer>();
        Container.Single<StepableManager>().NonLazy();
        Container.Single<WorldTimeManager>().NonLazy();
        Container.Single<ExitFromGameManagerForMap>();
        Container.Single<AdvertiseShow>();
        Container.Single<AdvertiseShow.Transitions>();
        Container.Single<AlertAttentionPopupManager>();
        // What the menu scene itself carries: its tables, the graphics table and three windows.
        Container.Table<RoduRazuvIzoru>();
        Container.Table<WorldTime>();
        Container.Table<JoysPlayerSettings>();
        Container.BindGraphic();
        Container.Table<SocialButtonSettings>();
        BindWindow<NoInternetView>("NoInternet");
        BindWindow<UIAlertAttentionPopup>("AlertAttentionPopup");
        BindWindow<UIExitFromGameView>("ExitFromGame");
    }

    /// <summary>The menu's windows are interface windows.</summary>
    private void BindWindow<T>(string name)
        where T : Component, new() => Container.BindInterfaceWindow(ViewBindings.WindowTemplate<T>(name));

    private void InstallPurchasePopup()
    {
        Container.Single<AdvancedShopPurchasePopupManager>();
        BindWindow<AdvancedShopPurchasePopupView>("AdvancedShopPurchasePopup");
    }
}
