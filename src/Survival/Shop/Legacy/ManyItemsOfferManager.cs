using Survival.Ui;

namespace Survival.Shop;

/// <summary>
/// Offers one store product made of several items. It only shows the product; the caller's callback buys it.
/// </summary>
public sealed class ManyItemsOfferManager(ManyItemsOfferWindow view, OnBack back, ModernShopManager shop)
    : AbstractWindowManager(view),
        IPopUp,
        IOpen<ManyItemsOfferManager.Data>
{
    private Action<List<ModernShopView.Thing>>? _onBuy;
    private Action? _onClose;
    private List<ModernShopView.Thing> _reward = [];

    public void Open(Data data)
    {
        (_onBuy, _onClose) = (data.OnBuy, data.OnClose);
        _reward = shop.GetRewards(data.Iap);
        view.SetItems([
            .. _reward.Where(thing => thing.Item is not null).Select(thing => (thing.Item!, thing.Quantity)),
        ]);
        view.SetIcon(shop.GetIcon(data.Iap), shop.GetQuantity(data.Iap));
        view.SetTexts(shop.GetHeader(data.Iap), shop.GetMainText(data.Iap));
        view.SetCostOnButton(shop.GetCost(data.Iap));
    }

    public override void Listen() => view.Listen(OnClose, OnBuy);

    public void OnBuy()
    {
        _onBuy?.Invoke(_reward);
        back.Fire();
    }

    public void OnClose()
    {
        back.Fire();
        _onClose?.Invoke();
    }

    /// <summary>The product to offer, what buying it does, and what closing does.</summary>
    public sealed class Data(Action<List<ModernShopView.Thing>>? onBuy, string iap)
    {
        public Action<List<ModernShopView.Thing>>? OnBuy { get; } = onBuy;
        public Action? OnClose { get; set; }
        public string Iap { get; } = iap;
    }
}
