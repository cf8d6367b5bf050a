using Survival.Core;
using Survival.Inventory;
using Survival.Player;
using Survival.Ui;

namespace Survival.Shop;

/// <summary>The products of the offers that open when something runs short.</summary>
public sealed class OffersData
{
    // Coin packs, smallest first: the order in which the shortage offer looks for one.
    [Stored]
    private List<string> _dublonOffers = [];

    [Stored]
    private string _bigBackpackOfferName = "";

    [Stored]
    private int _repeatBigBackpackOffer = 0;

    public string BigBackpackOfferName => _bigBackpackOfferName;

    /// <summary>The backpack is offered at every n-th time that the bag is full.</summary>
    public int RepeatBigBackpackOffer => _repeatBigBackpackOffer;

    public List<string> GetDublonOffers() => _dublonOffers;
}

/// <summary>Binds the offers that open when the player lacks coins, things, room, keys or food.</summary>
public sealed class OffersInstaller : SimpleBaseMonoInstaller
{
    // The designer tables it binds, taken when it installs.
    private OffersData? _offersData;
    private ThingsOfferData? _thingsOfferData;

    public override void InstallBindings()
    {
        _offersData = Tables.Get<OffersData>();
        Container.Instance(_offersData);
        _thingsOfferData = Tables.Get<ThingsOfferData>();
        Container.Instance(_thingsOfferData);

        Container.Single<DublonOffersManager>();
        Container.Single<DublonOfferWindowManager>();
        BindWindow<DublonOfferWindowView>("DublonOfferWindow");

        Container.Single<OfferReason>();
        Container.DeclareSignal<ThingsOfferNeed>();
        Container.DeclareSignal<TryRemoveItems>();
        Container.Single<ThingsOfferListener>().NonLazy();
        Container.Single<ThingsOfferManager>();
        Container.Single<ThingsOfferWindowManager>();
        Container.Single<TryRemoveListener>().NonLazy();
        BindWindow<ThingsOfferWindowView>("ThingsOfferWindow");

        Container.DeclareSignal<BackpacksOfferNeed>();
        Container.Single<BigBackpackOfferWindowManager>();
        Container.Single<BackpacksOfferListener>().NonLazy();
        BindWindow<BigBackpackOfferWindowView>("BigBackpackOfferWindow");

        Container.DeclareSignal<KeyOfferNeed>();
        Container.Single<KeyOfferListener>().NonLazy();
        Container.Single<KeysOfferWindowManager>();
        BindWindow<KeysOfferWindowView>("KeysOffer");

        Container.DeclareSignal<FoodOfferNeed>();
        Container.Single<FoodOfferListener>().NonLazy();
        Container.Single<FoodOfferWindowManager>();
        BindWindow<FoodOfferWindowView>("FoodOfferWindow");
    }
}
