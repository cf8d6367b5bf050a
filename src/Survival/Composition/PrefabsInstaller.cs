/*
 * Maps view classes to the names and templates they are made from, so that the game's managers can
 * ask the container for a view by its type. InstallBindings runs one method per group: shop cells,
 * windows by area, scene objects, then markers. Windows go in by name and window type, through a
 * helper inherited from the base installer, while scene objects and markers start from the
 * template fields, which are filled when the installer is constructed. A few views are also
 * reachable through a second type, by a binding that forwards to the first.
 */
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
    // The scene objects made from templates.
    private readonly Template<InteractableView> _interactableView = Made<InteractableView>();
    /// <summary>
    /// These fields hold templates and not live objects. Creating the installer makes no component;
    /// that happens when a template's function is run.
    /// </summary>
    private readonly Template<WoodChop> _woodChop = Made<WoodChop>();
    private readonly Template<InteractableSelecterInventory> _inventorySelecter = Made<InteractableSelecterInventory>();
    private readonly Template<FishingDrawer> _fishing = Made<FishingDrawer>();
    private readonly Template<OpeningWithLock> _opening = Made<OpeningWithLock>();

    // The marker templates, bound as they are: the markers copy them.
    private readonly Template<WinkPref> _winkPref = Made<WinkPref>();
    private readonly Template<StationMarker> _stationMarker = Made<StationMarker>();
    private readonly Template<DropContainerMarker> _dropContainerMarker = Made<DropContainerMarker>();
    private readonly Template<StationSequenceMarker> _stationSequenceMarker = Made<StationSequenceMarker>();
    private readonly Template<SpriteMarker> _spriteMarker = Made<SpriteMarker>();
    private readonly Template<DotMarker> _dotMarker = Made<DotMarker>();
    private readonly Template<DotListenMarker> _dotListenMarker = Made<DotListenMarker>();

    // The no-internet window is made from this template, not looked up among the windows.
    private readonly Template<NoInternetView> _noInternetView = new(
        "NoInternet",
        () => new NoInternetView { SceneObject = { Name = "NoInternet" } }
    );

    /// <summary>
    /// Each group is bound here just once. A view added to a group needs no change in this method,
    /// but a new group method has no effect until it is called from here.
    /// </summary>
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
        // The menu binds the same class under the same name, but through
        // ViewBindings.WindowTemplate. A change to how this window is made must be checked in both
        // scenes.
        Container.BindInterfaceWindow(_noInternetView);
        BindMarkers();
        Container.FromNewObject(_opening);
        // Forwards to the binding above, so a request for Opening and one for OpeningWithLock are
        // both answered by the latter. Without this line, only the derived name could be asked
        // for.
        Container.FromMethod<Opening>(container => container.Resolve<OpeningWithLock>());
    }

    // The older shop's cells; only its table and these templates are part of the game.
    private void BindModernShopCells()
    {
        // Cells take a name but no window type, unlike the windows bound below.
        Container.BindShopCell<ModernShopBigCellView>("ModernShopBigCell");
        Container.BindShopCell<ModernShopSmallCellView>("ModernShopSmallCell");
        Container.BindShopCell<ModernShopOneItemCellView>("ModernShopOneItemCell");
        Container.BindShopCell<ModernShopTimerCellView>("ModernShopTimerCell");
        Container.BindShopCell<ModernShopAppwallCellView>("ModernShopAppwallCell");
        // The class name begins with Moder and the bound name with Modern, so a search for one
        // spelling misses the other.
        Container.BindShopCell<ModerShopSuperBoxCellView>("ModernShopSuperBoxCell");
        Container.BindShopCell<ModernShopMockCellView>("ModernShopMockCell");
        // Bound as a cell like its neighbours, although its name ends in Window.
        Container.BindShopCell<ModernShopTimeOfferView>("ModernShopTimeOfferWindow");
        Container.BindShopCell<ModernShopLootboxCellView>("ModernShopLootboxCell");
        Container.BindShopCell<ModernShopFundedBoxCellView>("ModernShopFundedBoxCell");
    }

    /// <summary>
    /// The second argument sets the window type, and the group mixes both: Belt is a control
    /// window, Pause an interface one. Choose it for each window and don't copy it from the line
    /// above.
    /// </summary>
    private void BindInterfaceWindows()
    {
        BindWindow<UIHudControlsPanel>("UIControll", WindowType.Control);
        BindWindow<SplashView>("Splash", WindowType.Control);
        BindWindow<HudPanelView>("PlayerScreen", WindowType.Control);
        BindWindow<UIHudDamagePanel>("UIDamage", WindowType.Control);
        BindWindow<UIHudBeltPanel>("Belt", WindowType.Control);
        BindWindow<UIPauseView>("Pause", WindowType.Interface);
        BindWindow<EndTutorWindow>("EndTutorialWindow", WindowType.Interface);
        BindWindow<UIVideoUnavailablePopup>("VideoUnavailablePopup", WindowType.Interface);
        // Tells the player what the start found of a damaged save.
        BindWindow<UIStartNoticePopup>("StartNoticePopup", WindowType.Interface);
        BindWindow<YesNoPopup>("YesNoPopup", WindowType.Interface);
        BindWindow<UIItemPurchseWithVideoPopup>("ItemsPurchaseWithVideoPopup", WindowType.Control);
        BindWindow<SpeedUpPopup>("SpeedUpPopup", WindowType.Interface);
        // Lets code ask for the interface without knowing the window class. It resolves the
        // binding above, so if another class takes over the popup, both lines must change
        // together.
        Container.FromMethod<ISpeedUpPopup>(c => c.Resolve<SpeedUpPopup>());
        BindWindow<ChangeNamePopup>("ChangeNamePopup", WindowType.Interface);
        // The window type of this popup depends on the scene: it is an interface window here and
        // in the menu, but the game-over scene binds it under the controls canvas.
        BindWindow<UIAlertAttentionPopup>("AlertAttentionPopup", WindowType.Interface);
        BindWindow<UIPopupWindow1Button>("AlertSplashScreen", WindowType.Interface);
        BindWindow<UIHudStatusBar>("StatusBar", WindowType.Interface);
        // The status bar also serves as the bank button. Removing or replacing the bar breaks
        // whoever asks for IBankButton, unless this line is given another source.
        Container.FromMethod<IBankButton>(c => c.Resolve<UIHudStatusBar>());
        BindWindow<UIConsoleView>("UIConsoleInfo", WindowType.Interface);
        BindWindow<UIExitFromGameView>("ExitFromGame", WindowType.Interface);
        BindWindow<HintStatusView>("HintView", WindowType.Interface);
        BindWindow<HintWithButtonView>("HintButtonView", WindowType.Interface);
        BindWindow<LevelUp>("LevelUp", WindowType.Interface);
        BindWindow<ReloadView>("Reload", WindowType.Interface);
        BindWindow<UiEffectPanel>("EffectPanel", WindowType.Interface);
        BindWindow<ExpBuyWindowView>("ExpBuy", WindowType.Interface);
        BindWindow<RateUsWindowView>("RateUs", WindowType.Interface);
        BindWindow<DownloadProgressUIView>("DownloadProgressUI", WindowType.Interface);
    }

    private void BindInventoryWindows()
    {
        // GameInstaller has a backpack container binding meant for this class only. If another
        // class takes its place here, that OnlyFor line must name the new class too.
        BindWindow<UIBackpackView>("Backpack", WindowType.Interface);
        BindWindow<UIInventoryPanelWithPlayerBackpacks>("InventoryExtendable", WindowType.Interface);
        BindWindow<UIChestPanelExtendable>("ChestExtendable", WindowType.Interface);
        BindWindow<UIDragItem>("Drag_Cell", WindowType.Interface);
        BindWindow<UIDropContainerPanel>("DropContainer", WindowType.Interface);
        BindWindow<VideoOrDublonsBaseWindowView>("VideoOrDublonsExtendedPopup", WindowType.Interface);
        BindWindow<UIInventoryInfoPanelNEW>("Character", WindowType.Interface);
    }

    private void BindCraftingWindows()
    {
        BindWindow<UICraftingView>("Craft", WindowType.Interface);
        BindWindow<UICraftUpgradableView>("CraftUpgradable", WindowType.Interface);
        // Two separate classes with separate names, so both can be bound at once; the manager that
        // asks for one of the types decides which is used.
        BindWindow<NeedMoreProcessesView>("NeedMoreProcesses", WindowType.Control);
        BindWindow<NeedMoreProcessesView2>("NeedMoreProcesses2", WindowType.Control);
        BindWindow<BuyMoreView>("BuyMoreProcesses", WindowType.Control);
        BindWindow<BurnerPanel>("BurnerPanel", WindowType.Interface);
        BindWindow<SequenceStationPanel>("SequenceStation", WindowType.Interface);
        BindWindow<StationUpgradePanelView>("StationUpgradePanel", WindowType.Interface);
        BindWindow<CancelProductionWindowView>("CancelProductionPopup", WindowType.Interface);
        BindWindow<UIUpgradeStationPanel>("UpgradeStation", WindowType.Interface);
        BindWindow<UIRecipesUpgradablePanel>("StationUpgradableRecipes", WindowType.Control);
        BindWindow<UICraftRecipesStudiedPanel>("CraftStudiedRecipes", WindowType.Control);
        BindWindow<UICraftStudiedInfoPanel>("CraftStudiedInfoPanel", WindowType.Interface);
        BindWindow<StationUpgradeSpeedUpWindowView>("StationUpgradeSpeedUp", WindowType.Control);
    }

    private void BindWorldWindows()
    {
        BindWindow<CloseDropPopup>("CloseDropPopup", WindowType.Interface);
        BindWindow<LocationsView>("LocationsView", WindowType.Interface);
        BindWindow<UIHudMarkerView>("UIMarkers", WindowType.Interface);
        BindWindow<ModernLongUnlockPanel>("ModernLongUnlockPanel", WindowType.Interface);
        BindWindow<Shading>("Shading", WindowType.Interface);
    }

    private void BindQuestsWindows()
    {
        // Both quest buttons are bound, the older and the newer under different names. Nothing
        // here chooses between them, so the choice rests with the code that asks.
        BindWindow<UIHudQuestPanel>("QuestButton", WindowType.Interface);
        BindWindow<UINewHudQuestPanel>("NewQuestButton", WindowType.Interface);
        BindWindow<UIQuestsView>("Quests", WindowType.Interface);
    }

    private void BindShopWindows()
    {
        BindWindow<FundedBoxWindow>("FundedBox", WindowType.Interface);
        BindWindow<LootboxWindow>("LootboxWindow", WindowType.Interface);
        BindWindow<LootboxBuyWindow>("LootboxBuyWindow", WindowType.Interface);
        BindWindow<SuperboxWindow>("SuperboxWindow", WindowType.Interface);
        // The name is a literal and is not derived from the class: the class has Superbox where
        // the name has SuperBox. Renaming the class leaves the name as it is, and the two should
        // not be made to match without checking what uses the name.
        BindWindow<SuperboxWindowReceivePrize>("SuperBoxWindowReceivePrize", WindowType.Interface);
        BindWindow<UIBankView>("Bank", WindowType.Interface);
        BindWindow<UILotteryBoxWindow>("LotteryBoxWindow", WindowType.Interface);
        BindWindow<UIMainBoxPrizeOpen>("InfoPanelPrize", WindowType.Interface);
        BindWindow<UISpecialOffer>("SpecialOfferWindow", WindowType.Interface);
        BindWindow<SpecialOfferIconPanel>("SpecialOfferIcon", WindowType.Interface);
        BindWindow<TimeOfferIconPanel>("TimeOfferIconPanel", WindowType.Interface);
        BindWindow<OneItemOfferWindow>("OneItemOfferWindow", WindowType.Interface);
        BindWindow<GotoShopView>("GotoShop", WindowType.Interface);
        BindWindow<ManyItemsOfferWindow>("OfferManyThingsWindow", WindowType.Interface);
    }

    private void BindSceneObjects()
    {
        Container.FromNewObject(_interactableView);
        Container.FromNewObject(_woodChop);
        Container.FromNewObject(_inventorySelecter);
        Container.FromNewObject(_fishing);
        // Taken from the scene, not made from a template as the four above are. NonLazy makes it
        // an exception to the rule that views wait until they are first asked for.
        Container.FromScene<Sun>().NonLazy();
        Container.FromScene<FlyView>();
    }

    /// <summary>
    /// Instance binds the template object itself, so a consumer must ask for
    /// Template&lt;StationMarker&gt;, not StationMarker. Using FromNewObject here, as the scene
    /// objects do, would offer a marker in place of the template that is to be copied.
    /// </summary>
    private void BindMarkers()
    {
        Container.Instance(_winkPref);
        Container.Instance(_stationMarker);
        Container.Instance(_dropContainerMarker);
        Container.Instance(_stationSequenceMarker);
        Container.Instance(_spriteMarker);
        Container.Instance(_dotMarker);
        Container.Instance(_dotListenMarker);
    }

    /// <summary>
    /// Names the template after its class, so Made&lt;DotMarker&gt;() gives one called DotMarker,
    /// and renaming the class renames the template. The no-internet window does not use this
    /// helper, because its name differs from its class and it also names its scene object.
    /// </summary>
    private static Template<T> Made<T>()
        where T : Component, new() => new(typeof(T).Name, () => new T());
}
