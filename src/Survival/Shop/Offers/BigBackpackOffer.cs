using Survival.Core;
using Survival.Interaction;
using Survival.Inventory;
using Survival.Services;
using Survival.Ui;

namespace Survival.Shop;

/// <summary>Offers the big backpack, now and then, to a player who has none and has run out of room.</summary>
public sealed class BackpacksOfferListener : Subscriber
{
    private int _needs;

    public BackpacksOfferListener(
        BackpacksOfferNeed need,
        OffersData offers,
        Lazy<PlayerBackpacksManager> backpacks,
        WindowsController windows,
        OfferReason reason
    ) =>
        Keep(
            need.Subscribe(necessarily =>
            {
                var isDue =
                    offers.RepeatBigBackpackOffer == 0 ? _needs == 0 : _needs % offers.RepeatBigBackpackOffer == 0;
                _needs++;
                // Unasked for, it is offered because the bag was full; asked for, the recipe's shortfall is said.
                if (!necessarily)
                    reason.NoRoom();
                if ((necessarily || isDue) && !Holds(backpacks.Value, AdvancedShopBuyer.BigBackpack))
                    windows.Open<BigBackpackOfferWindowManager>();
                else
                    reason.Take();
            })
        );

    /// <summary>A big backpack in the large backpack or on the belt: the one the offer would sell.</summary>
    private static bool Holds(PlayerBackpacksManager backpacks, string uid) =>
        backpacks.GetLargeBackpack().Contains(uid) || backpacks.GetBelt().Contains(uid);
}

/// <summary>Sells the big backpack.</summary>
public sealed class BigBackpackOfferWindowManager(
    BigBackpackOfferWindowView view,
    OffersData offers,
    AdvancedShopHelper helper,
    AdvancedShopManager shop,
    VavizavidIvur analytics,
    OnBack back,
    OfferReason reason
) : AbstractWindowManager(view), IPopUp
{
    public override void Show()
    {
        view.Set(helper, offers.BigBackpackOfferName, withDiscount: false);
        view.SetReason(reason.Take());
        base.Show();
        analytics.OfferShowed(offers.BigBackpackOfferName);
    }

    public override void Listen() => view.Listen(OnBuy, back.Fire);

    private void OnBuy()
    {
        back.Fire();
        shop.Buy(offers.BigBackpackOfferName);
    }
}

/// <summary>The offer of the big backpack.</summary>
public sealed class BigBackpackOfferWindowView : ShopOfferWindow;
