/*
 * Registers the shop's managers, views, tables and interface implementations in the container,
 * from which the shop's classes get their constructor arguments. InstallBindings is the entry
 * point and runs the private groups in turn, binding the purchase popup and the craft panel
 * itself. Two tables are fetched from Tables on the way and bound as ready instances, while the
 * cell prefabs are created here.
 */
using Survival.Ui;

namespace Survival.Shop;

/// <summary>Binds the shop of the survival game: purchases, shelves, the mail, the top offers and the craft panel.</summary>
public sealed class AdvancedShopInstaller : SimpleBaseMonoInstaller
{
    // The designer tables it binds, taken when it installs.
    private AdvancedShopData? _data;
    private AdvancedShopCellPrefabs? _cellPrefabs;
    private AdvancedShopTopOfferData? _topOffersData;

    public override void InstallBindings()
    {
        InstallPurchases();
        InstallShelves();
        InstallMail();
        Container.Single<AdvancedShopPurchasePopupManager>();
        BindWindow<AdvancedShopPurchasePopupView>("AdvancedShopPurchasePopup");
        InstallTopOffers();
        Container.Single<AdvancedShopCraftPanelManager>();
        BindWindow<AdvancedShopCraftPanelView>("AdvancedShopCraftPanel");
    }

    private void InstallPurchases()
    {
        Container.Single<AdvancedShopManager>();
        Container.Single<AdvancedShopBuyer>();
        Container.Single<AdvancedShopHelper>();
        Container.Single<AdvancedShopLootBoxesBuyer>();
        Container.Single<AdvancedShopVideoCounterManager>();
        Container.Single<AdvancedShopDefinedVideoCellManager>();
    }

    private void InstallShelves()
    {
        Container.Single<AdvancedShopPanelManager>();
        BindWindow<AdvancedShopPanelView>("AdvancedShop");
        Container.Single<AdvancedShopCellsFillAdditionalData>().NonLazy();
        Container.Bind<IAdvancedShopCellsFill, AdvancedShopFillLootBox>();
        Container.Bind<IAdvancedShopCellsFill, AdvancedShopCellsFillFundedBox>();
        Container.Bind<IAdvancedShopCellsFill, AdvancedShopCellsFillOrdinary>();
        Container.Bind<IAdvancedShopCellsFill, AdvancedShopFillVideoLootBox>();
        Container.Bind<IAdvancedShopCellsFill, AdvancedShopCellsFillDefinedVideo>();
        Container.Bind<IAdvancedShopCellsFill, AdvancedShopFillVideoBig>();
        Container.Single<LootBoxItems>();
        _data = Tables.Get<AdvancedShopData>();
        Container.Instance(_data);
        _cellPrefabs = new AdvancedShopCellPrefabs();
        Container.Instance(_cellPrefabs);
    }

    private void InstallMail()
    {
        Container.Single<AdvancedShopMailPanelManager>();
        BindWindow<AdvancedShopMailPanelView>("Mail");
        Container.Single<AdvancedShopMailButtonManager>();
        BindWindow<AdvancedShopMailButtonView>("MailButton");
        Container.Single<RedMarkerForShop>().NonLazy();
    }

    private void InstallTopOffers()
    {
        // BankManager finds this panel by its uid, TopOffersPanel, which differs from the name
        // given to its view on the next line.
        Container.Single<AdvancedShopTopOffersPanelManager>();
        BindWindow<AdvancedShopTopOffersPanelView>("AdvancedShopTopOffer");
        // The offers manager filters the rows of this table, and the panel then looks up each kept
        // row's type in it again, so both need the same data.
        _topOffersData = Tables.Get<AdvancedShopTopOfferData>();
        Container.Instance(_topOffersData);
        // Clicks and conditions reach their users as lists and are matched to an offer by Type. An
        // offer type without a click bound here only logs when tapped, and one without a condition
        // is advertised for good.
        Container.Bind<ITopOfferClick, TopOfferClickOnShopCell>();
        Container.Bind<ITopOfferCondition, TopOfferConditionForCellShop>();
        Container.Single<AdvancedShopTopOffersManager>();
    }
}
