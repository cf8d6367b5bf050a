namespace Survival.Shop;

/// <summary>Binds the catalogue, the store and the purchase record for the whole run.</summary>
public sealed class MarketInstaller : Installer
{
    public override void InstallBindings()
    {
        var catalogue = Tables.Get<IAPsDataBase>();
        Container.Instance(catalogue);
        Container.Instance(catalogue.GoodsList);
        Container.Instance(catalogue.MarketUids);
        Container.Instance(catalogue.Products);
        Container.Instance(new Purchases());
        Container.Single<DynamicPurchases>();
        Container.Single<DynamicProducts>();
        Container.Single<MerchantInventory>().NonLazy();
        Container.Single<MerchantController>();
        Container.Single<StoreInappProvider>();
        Container.Single<MarketController>().NonLazy();
    }
}
