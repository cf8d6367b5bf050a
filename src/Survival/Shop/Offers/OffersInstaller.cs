using Survival.Core;
using Survival.Inventory;
using Survival.Player;
using Survival.Ui;

namespace Survival.Shop;

/// <summary>The products of the offers that open when something runs short.</summary>
public sealed class OffersData
{
    /// <summary>Coin packs, smallest first.</summary>
    public List<string> DublonOffers = [];
    public string BigBackpackOfferName = "";

    /// <summary>The backpack is offered at every n-th time that the bag is full.</summary>
    public int RepeatBigBackpackOffer;

    public List<string> GetDublonOffers() => DublonOffers;
}

/// <summary>Binds the offers that open when the player lacks coins, things, room, keys or food.</summary>
public sealed class OffersInstaller : SimpleBaseMonoInstaller
{
    public override void InstallBindings()
    {
        Container.Table<OffersData>();
        Container.Table<ThingsOfferData>();

        Container.Single<DublonOffersManager>().NonLazy();
        Container.Single<DublonOfferWindowManager>();
        BindWindow<DublonOfferWindowView>("DublonOfferWindow");

        Container.Single<OfferReason>();
        Container.DeclareSignal<ThingsOfferNeed>();
        Container.DeclareSignal<TryRemoveItems>();
        Container.Single<ThingsOfferListener>().NonLazy();
        Container.Single<ThingsOfferWindowManager>();
        Container.Single<ThingsOfferManager>();
        Container.Single<TryRemoveListener>().NonLazy();
        BindWindow<ThingsOfferWindowView>("ThingsOfferWindow");

        Container.DeclareSignal<BackpacksOfferNeed>();
        Container.Single<BackpacksOfferListener>().NonLazy();
        Container.Single<BigBackpackOfferWindowManager>();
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
