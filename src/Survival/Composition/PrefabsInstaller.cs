using Survival.Building;
using Survival.Crafting;
using Survival.Hud;
using Survival.Interaction;
using Survival.Inventory;
using Survival.Locations;
using Survival.Player;
using Survival.Progression;
using Survival.Quests;
using Survival.Route;
using Survival.Shop;
using Survival.Startup;
using Survival.Ui;

namespace Survival;

/// <summary>Binds the survival game's views. Each is made when it is first asked for.</summary>
public sealed class PrefabsInstaller : BaseViewInstaller
{
    // The no-internet window is made from this template, not looked up among the windows.
    private readonly Template<NoInternetView> _noInternetView = new(
        "NoInternet",
        () => new NoInternetView { SceneObject = { Name = "NoInternet" } }
    );

    public override void InstallBindings()
    {
        BindModernShopCells();
        BindInterfaceWindows();
        BindInventoryWindows();
        BindCraftingWindows();
        BindWorldWindows();
        BindQuestsWindows();
        BindShopWindows();
        BindSceneObjects();
        Container.BindInterfaceWindow(_noInternetView);
        BindMarkers();
        Container.FromNewObject<OpeningWithLock>();
        Container.FromMethod<Opening>(container => container.Resolve<OpeningWithLock>());
    }

    // The older shop's cells; only its table and these templates are part of the game.
    private void BindModernShopCells()
    {
        Container.BindShopCell<ModernShopBigCellView>("ModernShopBigCell");
        Container.BindShopCell<ModernShopSmallCellView>("ModernShopSmallCell");
        Container.BindShopCell<ModernShopOneItemCellView>("ModernShopOneItemCell");
        Container.BindShopCell<ModernShopTimerCellView>("ModernShopTimerCell");
        Container.BindShopCell<ModernShopAppwallCellView>("ModernShopAppwallCell");
        Container.BindShopCell<ModerShopSuperBoxCellView>("ModernShopSuperBoxCell");
        Container.BindShopCell<ModernShopMockCellView>("ModernShopMockCell");
        Container.BindShopCell<ModernShopTimeOfferView>("ModernShopTimeOfferWindow");
        Container.BindShopCell<ModernShopLootboxCellView>("ModernShopLootboxCell");
        Container.BindShopCell<ModernShopFundedBoxCellView>("ModernShopFundedBoxCell");
    }

    private void BindInterfaceWindows()
    {
        Container.BindWindow<UIHudControlsPanel>("UIControll", WindowType.Control);
        Container.BindWindow<SplashView>("Splash", WindowType.Control);
        Container.BindWindow<HudPanelView>("PlayerScreen", WindowType.Control);
        Container.BindWindow<UIHudDamagePanel>("UIDamage", WindowType.Control);
        Container.BindWindow<UIHudBeltPanel>("Belt", WindowType.Control);
        Container.BindWindow<UIPauseView>("Pause");
        Container.BindWindow<EndTutorWindow>("EndTutorialWindow");
        Container.BindWindow<UIVideoUnavailablePopup>("VideoUnavailablePopup");
        // Tells the player what the start found of a damaged save.
        Container.BindWindow<UIStartNoticePopup>("StartNoticePopup");
        Container.BindWindow<YesNoPopup>("YesNoPopup");
        Container.BindWindow<UIItemPurchseWithVideoPopup>("ItemsPurchaseWithVideoPopup", WindowType.Control);
        Container.BindWindow<SpeedUpPopup>("SpeedUpPopup");
        Container.FromMethod<ISpeedUpPopup>(c => c.Resolve<SpeedUpPopup>());
        Container.BindWindow<ChangeNamePopup>("ChangeNamePopup");
        Container.BindWindow<UIAlertAttentionPopup>("AlertAttentionPopup");
        Container.BindWindow<UIPopupWindow1Button>("AlertSplashScreen");
        Container.BindWindow<UIHudStatusBar>("StatusBar");
        Container.BindWindow<UIConsoleView>("UIConsoleInfo");
        Container.BindWindow<UIExitFromGameView>("ExitFromGame");
        Container.BindWindow<HintStatusView>("HintView");
        Container.BindWindow<HintWithButtonView>("HintButtonView");
        Container.BindWindow<LevelUp>("LevelUp");
        Container.BindWindow<ReloadView>("Reload");
        Container.BindWindow<UiEffectPanel>("EffectPanel");
        Container.BindWindow<ExpBuyWindowView>("ExpBuy");
        Container.BindWindow<RateUsWindowView>("RateUs");
        Container.BindWindow<DownloadProgressUIView>("DownloadProgressUI");
    }

    private void BindInventoryWindows()
    {
        Container.BindWindow<UIBackpackView>("Backpack");
        Container.BindWindow<UIInventoryPanelWithPlayerBackpacks>("InventoryExtendable");
        Container.BindWindow<UIChestPanelExtendable>("ChestExtendable");
        Container.BindWindow<UIDragItem>("Drag_Cell");
        Container.BindWindow<UIDropContainerPanel>("DropContainer");
        Container.BindWindow<VideoOrDublonsBaseWindowView>("VideoOrDublonsExtendedPopup");
        Container.BindWindow<UIInventoryInfoPanelNEW>("Character");
    }

    private void BindCraftingWindows()
    {
        Container.BindWindow<UICraftingView>("Craft");
        Container.BindWindow<UICraftUpgradableView>("CraftUpgradable");
        Container.BindWindow<NeedMoreProcessesView>("NeedMoreProcesses", WindowType.Control);
        Container.BindWindow<NeedMoreProcessesView2>("NeedMoreProcesses2", WindowType.Control);
        Container.BindWindow<BuyMoreView>("BuyMoreProcesses", WindowType.Control);
        Container.BindWindow<BurnerPanel>("BurnerPanel");
        Container.BindWindow<SequenceStationPanel>("SequenceStation");
        Container.BindWindow<StationUpgradePanelView>("StationUpgradePanel");
        Container.BindWindow<CancelProductionWindowView>("CancelProductionPopup");
        Container.BindWindow<UIUpgradeStationPanel>("UpgradeStation");
        Container.BindWindow<UIRecipesUpgradablePanel>("StationUpgradableRecipes", WindowType.Control);
        Container.BindWindow<UICraftRecipesStudiedPanel>("CraftStudiedRecipes", WindowType.Control);
        Container.BindWindow<UICraftStudiedInfoPanel>("CraftStudiedInfoPanel");
        Container.BindWindow<StationUpgradeSpeedUpWindowView>("StationUpgradeSpeedUp", WindowType.Control);
    }

    private void BindWorldWindows()
    {
        Container.BindWindow<CloseDropPopup>("CloseDropPopup");
        Container.BindWindow<LocationsView>("LocationsView");
        Container.BindWindow<UIHudMarkerView>("UIMarkers");
        Container.BindWindow<ModernLongUnlockPanel>("ModernLongUnlockPanel");
        Container.BindWindow<Shading>("Shading");
    }

    private void BindQuestsWindows()
    {
        Container.BindWindow<UIHudQuestPanel>("QuestButton");
        Container.BindWindow<UINewHudQuestPanel>("NewQuestButton");
        Container.BindWindow<UIQuestsView>("Quests");
    }

    private void BindShopWindows()
    {
        Container.BindWindow<FundedBoxWindow>("FundedBox");
        Container.BindWindow<LootboxWindow>("LootboxWindow");
        Container.BindWindow<LootboxBuyWindow>("LootboxBuyWindow");
        Container.BindWindow<SuperboxWindow>("SuperboxWindow");
        Container.BindWindow<SuperboxWindowReceivePrize>("SuperBoxWindowReceivePrize");
        Container.BindWindow<UIBankView>("Bank");
        Container.BindWindow<UILotteryBoxWindow>("LotteryBoxWindow");
        Container.BindWindow<UIMainBoxPrizeOpen>("InfoPanelPrize");
        Container.BindWindow<UISpecialOffer>("SpecialOfferWindow");
        Container.BindWindow<SpecialOfferIconPanel>("SpecialOfferIcon");
        Container.BindWindow<TimeOfferIconPanel>("TimeOfferIconPanel");
        Container.BindWindow<OneItemOfferWindow>("OneItemOfferWindow");
        Container.BindWindow<GotoShopView>("GotoShop");
        Container.BindWindow<ManyItemsOfferWindow>("OfferManyThingsWindow");
    }

    private void BindSceneObjects()
    {
        Container.FromNewObject<InteractableView>();
        Container.FromNewObject<WoodChop>();
        Container.FromNewObject<InteractableSelecterInventory>();
        Container.FromNewObject<FishingDrawer>();
        Container.FromScene<Sun>().NonLazy();
        Container.FromScene<FlyView>();
    }

    private void BindMarkers()
    {
        Container.BindTemplate<WinkPref>();
        Container.BindTemplate<StationMarker>();
        Container.BindTemplate<DropContainerMarker>();
        Container.BindTemplate<StationSequenceMarker>();
        Container.BindTemplate<SpriteMarker>();
        Container.BindTemplate<DotMarker>();
        Container.BindTemplate<DotListenMarker>();
    }
}
