using Survival.Ui;

namespace Survival.Shop;

/// <summary>
/// Binds the older shop and what stood around it: its panel and bank window, the older list of coin packs and the
/// free coins, the purchase popups, the many-items offer, the shop in the crafting window, the special offer, the
/// seasonal event, and the boxes opened a prize at a time with the window that shows a lootbox's content. The running
/// game binds none of it; <see cref="OlderShopComposition"/> adds it to a game.
/// </summary>
public sealed class OlderShopInstaller : SimpleBaseMonoInstaller
{
    public override void InstallBindings()
    {
        Container.Single<ModernShopManager>();
        Container.Single<ModernShopManager.Transitions>();
        Container.Single<ModernShopHelper>();
        Container.Single<OlderBankManager>();
        Container.Single<ShopInCraftManager>();
        Container.Single<ManyItemsOfferManager>();
        BindWindow<ModernShopView>("ModernShop");
        BindWindow<OlderBankView>("OlderBank");

        Container.Single<RegularIAPsManager>();
        Container.Single<RegularIAPsManager.Transitions>();
        BindWindow<UIRegularIAPsPanel>("RegularIAPs");
        Container.Install(new ShowFreeCoinsInstaller(), new ShowFreeCoinsPrefabInstaller());

        Container.Single<PurchaseDonePopupManager>();
        Container.Single<PurchasePopupManager>();
        Container.Single<ItemsPurchasePopupManager>();
        Container.Single<VideoForDublonsManager>();
        BindWindow<PurchaseDonePopup>("PurchaseDonePopup");
        BindWindow<UIPurchasePopup>("PurchasePopup");
        BindWindow<UIItemsPurchasePopup>("ItemsPurchasePopup");
        BindWindow<UIVideoForDublons>("VideoForDublons");

        Container.Single<SpecialOfferStarter>();
        Container.Single<SpecialOfferIconManager>();
        Container.Single<SpecialOfferManager>();

        // Before any construction wakes, so that they take the festive look when it is owned.
        Container.Single<NewYearSkinInitializer>().NonLazy();
        Container.Single<NewYearWindowManager>();
        Container.Single<NewYearWindowManager.Transitions>();
        Container.Single<NewYearInfoWindowManager>();
        Container.Single<NewYearItemPurchaseManager>();
        BindWindow<NewYearWindowView>("NewYearWindow");
        BindWindow<NewYearInfoWindowView>("NewYearInfoWindow");
        BindWindow<NewYearItemPurchaseView>("NewYearItemPurchase");

        Container.Single<MainBoxOpenManager>();
        Container.Single<MainBoxOpenManager.Transitions>();
        Container.Single<ArmyBoxOpenManager>();
        Container.Single<ArmyBoxOpenManager.Transitions>();
        Container.Single<DublonChestOpenManager>();
        Container.Single<DublonChestOpenManager.Transitions>();
        Container.Single<InfoWindowManager>();
        BindWindow<UIMainBoxOpenView>("MainBoxOpen");
        BindWindow<UIArmyBoxOpenView>("ArmyBoxOpen");
        BindWindow<UIDublonChestOpenView>("DublonChestOpen");
        BindWindow<InfoWindowView>("InfoWindow");
    }
}

/// <summary>Adds the older shop to a running game's context, with its HUD panels on the HUD.</summary>
public static class OlderShopComposition
{
    public static void Compose(Injector game)
    {
        game.Install(new OlderShopInstaller());
        game.CreateEagerServices();
        game.Resolve<RegularIAPsManager>().Initialize();
        var hud = game.Resolve<HudPanelView>();
        foreach (
            IHud panel in new IHud[] { game.Resolve<SpecialOfferIconManager>(), game.Resolve<ShowFreeCoinsManager>() }
        )
        {
            hud.Attach(panel);
            panel.Listen();
        }
    }
}
