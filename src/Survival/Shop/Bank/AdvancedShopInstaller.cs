using Survival.Ui;

namespace Survival.Shop;

/// <summary>Binds the shop of the survival game: purchases, shelves, the mail and their timers.</summary>
public sealed class AdvancedShopInstaller : SimpleBaseMonoInstaller
{
    public override void InstallBindings()
    {
        InstallPurchases();
        InstallShelves();
        InstallMail();
    }

    private void InstallPurchases()
    {
        Container.Single<AdvancedShopManager>();
        Container.Single<AdvancedShopBuyer>();
        Container.Single<AdvancedShopHelper>();
        Container.Single<AdvancedShopLootBoxesBuyer>();
        Container.Single<AdvancedShopVideoCounterManager>();
        Container.Single<AdvancedShopDefinedVideoCellManager>();
        Container.Single<AdvancedShopPurchasePopupManager>();
        Container.Single<SuperboxServices>();
        Container.Install(new StopTimersInstaller());
        BindWindow<AdvancedShopPurchasePopupView>("AdvancedShopPurchasePopup");
    }

    private void InstallShelves()
    {
        Container.Table<AdvancedShopData>();
        Container.Table<AdvancedShopTopOfferData>();
        Container.Single<LootBoxItems>();
        Container.Single<AdvancedShopCellsFillAdditionalData>();
        Container.Bind<IAdvancedShopCellsFill, AdvancedShopFillLootBox>();
        Container.Bind<IAdvancedShopCellsFill, AdvancedShopCellsFillFundedBox>();
        Container.Bind<IAdvancedShopCellsFill, AdvancedShopCellsFillOrdinary>();
        Container.Bind<IAdvancedShopCellsFill, AdvancedShopFillVideoLootBox>();
        Container.Bind<IAdvancedShopCellsFill, AdvancedShopCellsFillDefinedVideo>();
        Container.Bind<IAdvancedShopCellsFill, AdvancedShopFillVideoBig>();
        Container.Single<AdvancedShopCellBuyer>();
        Container.Single<AdvancedShopPanelManager>();
        Container.Single<AdvancedShopTopOffersPanelManager>();
        Container.Single<AdvancedShopTopOffersManager>();
        Container.Bind<ITopOfferCondition, TopOfferConditionForCellShop>();
        Container.Bind<ITopOfferClick, TopOfferClickOnShopCell>();
        Container.Single<AdvancedShopCraftPanelManager>();
        Container.Single<ShopButtonPanelManager>();
        BindWindow<AdvancedShopPanelView>("AdvancedShop");
        BindWindow<AdvancedShopTopOffersPanelView>("AdvancedShopTopOffer");
        BindWindow<AdvancedShopCraftPanelView>("AdvancedShopCraftPanel");
        BindWindow<ShopButtonPanelView>("ShopButtonPanel");
    }

    private void InstallMail()
    {
        Container.Single<AdvancedShopMailPanelManager>();
        Container.Single<AdvancedShopMailButtonManager>();
        Container.Single<RedMarkerForShop>().NonLazy();
        BindWindow<AdvancedShopMailPanelView>("Mail");
        BindWindow<AdvancedShopMailButtonView>("MailButton");
    }
}
