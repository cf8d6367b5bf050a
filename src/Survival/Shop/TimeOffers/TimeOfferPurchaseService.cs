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
        shop.Buy(state.Settings.UidShop, state.Uid, response => OnBuy(state, response, onSuccess));

    private void OnBuy(TimeOfferState state, Response response, Action? onSuccess)
    {
        if (!MarketResponse.IsSuccess(response))
            return;
        state.SetLimit(state.ObservableLimit.Value - 1);
        if (state.IsSoldOut)
        {
            shown.RemoveOffer(state);
            cooldown.StartCooldown(state, ticks.GetTick());
        }
        else
            states.SetOfferState(state);
        onSuccess?.Invoke();
    }
}
