using Survival.Core;

namespace Survival.Shop;

/// <summary>Buys an offer through the shop and counts its limit down.</summary>
public sealed class TimeOfferPurchaseService(
    TimeOfferStates states,
    TimeOfferSet shown,
    AdvancedShopManager shop,
    TimeOfferCooldownService cooldown,
    ITickService ticks
)
{
    public void BuyOffer(TimeOfferState state, Action? onSuccess) =>
        shop.Buy(state.Settings.UidShop, state.Settings.Uid, response => OnBuy(state, response, onSuccess));

    /// <summary>
    /// Counts a purchase that the store approved with no window waiting against the offer that sold it, if that
    /// offer is still on show.
    /// </summary>
    public void OnBoughtWhileAway(string shopUid)
    {
        var now = ticks.GetTick();
        var state =
            shown.Offers.FirstOrDefault(offer => offer.Settings.UidShop == shopUid)
            ?? states
                .GetOfferStates()
                .FirstOrDefault(offer => offer.Settings.UidShop == shopUid && IsOnShow(offer, now));
        if (state is not null)
            OnBuy(state, Response.Ok, null);
    }

    private static bool IsOnShow(TimeOfferState offer, long now) =>
        offer.StartShowTick > offer.StartCooldownTick
        && (now - offer.StartShowTick) / TimeSpan.TicksPerSecond < offer.Settings.ShowTime;

    public void OnBuy(TimeOfferState state, Response response, Action? onSuccess)
    {
        if (!MarketResponse.IsSuccess(response))
            return;
        state.SetLimit(state.ObservableLimit.Value - 1);
        if (state.ObservableLimit.Value < 1)
        {
            shown.RemoveOffer(state);
            cooldown.StartCooldown(state, ticks.GetTick(), false);
        }
        states.SetOfferState(state);
        onSuccess?.Invoke();
    }
}
