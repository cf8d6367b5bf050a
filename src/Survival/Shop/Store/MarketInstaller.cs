/*
 * Binds the market for the whole run in two steps: MarketSettings supplies the data tables as
 * ready instances, and MarketInstaller creates the services that take them in their constructors.
 * The services are created eagerly, but the store itself starts only when ApplicationInitSystem
 * calls the controller's Initialize.
 */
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
        // Serves as the IStoreProvider that MarketController's constructor asks for.
        Container.Single<StoreInappProvider>().NonLazy();
        Container.Single<MarketController>().NonLazy();
    }
}

/// <summary>Binds the catalogue and the store's tables.</summary>
public sealed class MarketSettings : Installer
{
    /// <summary>
    /// The tables are fetched when this installer is constructed, not when it binds, so they must
    /// be available by the time the module lists its project installers.
    /// </summary>
    private readonly MarketUidsDataBase _uids = Tables.Get<MarketUidsDataBase>();
    private readonly GoodsDataBase _goods = Tables.Get<GoodsDataBase>();
    private readonly Products _products = Tables.Get<Products>();
    private readonly Purchases _purchases = Tables.Get<Purchases>();
    private readonly IAPsDataBase _dataBase = Tables.Get<IAPsDataBase>();

    public override void InstallBindings()
    {
        Container.Instance(_goods);
        Container.Instance(_purchases);
        Container.Instance(_products);
        // The controller and the store provider share this one table, so the uid a request waits
        // under matches the uid later reported for its product.
        Container.Instance(_uids);
        Container.Instance(_dataBase);
    }
}
