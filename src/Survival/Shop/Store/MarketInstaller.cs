namespace Survival.Shop;

/// <summary>Binds the store and the purchase record for the whole run; the tables come from <see cref="MarketSettings"/>.</summary>
public sealed class MarketInstaller : Installer
{
    public override void InstallBindings()
    {
        Container.Single<DynamicPurchases>().NonLazy();
        Container.Single<DynamicProducts>().NonLazy();
        Container.Single<MerchantInventory>().NonLazy();
        Container.Single<MerchantController>().NonLazy();
        Container.Single<StoreInappProvider>().NonLazy();
        Container.Single<MarketController>().NonLazy();
    }
}

/// <summary>Binds the catalogue and the tables that follow from it.</summary>
public sealed class MarketSettings : Installer
{
    public override void InstallBindings()
    {
        var catalogue = Tables.Get<IAPsDataBase>();
        Container.Instance(catalogue.GoodsList);
        Container.Instance(new Purchases());
        Container.Instance(catalogue.Products);
        Container.Instance(catalogue.MarketUids);
        Container.Instance(catalogue);
    }
}
