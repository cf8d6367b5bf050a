/*
 * Offers a single product for a missing ingredient. The starter counts shortages and, on a due
 * turn, fires the window with an OneItemOfferValue; the manager keeps that value in Open, and
 * Listen then finds the catalogue row, fills the window and wires its buttons. A successful
 * purchase closes the popup and runs the callback carried in the value.
 */
namespace Survival.Shop;

/// <summary>Sells the catalogue row that consists of one given item, or the row of that very uid.</summary>
public sealed class OneItemOfferManager(
    OneItemOfferWindow view,
    OnBack back,
    IAPsDataBase catalogue,
    AdvancedShopHelper helper,
    AdvancedShopManager shop
) : AbstractWindowManager(view), IPopUp, IOpen<OneItemOfferManager.OneItemOfferValue>
{
    private OneItemOfferValue _value = new("", null, false);

    public void Open(OneItemOfferValue value) => _value = value;

    public override void Listen()
    {
        // A row whose only reward is the item wins over a row with that uid, wherever they stand
        // in the catalogue. A row granting the item together with something else fails the first
        // search and can be found only by its uid.
        if (
            (
                Array.Find(catalogue.Iaps, row => row.Rewards is [var only] && only.Product.Uid == _value.Item)
                ?? Array.Find(catalogue.Iaps, row => row.Uid == _value.Item)
            )
            is not { } product
        )
        {
            Log.Error("Не найдена покупка для вещи " + _value.Item);
            back.Fire();
            return;
        }
        // A row found by uid may hold several rewards; the count shown is that of the first.
        // BigIcon passes 0 instead.
        view.Set(product, _value.BigIcon ? 0 : product.Rewards[0].Amount, helper.GetPrice(product.Uid));
        view.Listen(back.Fire, () => shop.Buy(product.Uid, "Shop", OnAnswer));
    }

    private void OnAnswer(Response response)
    {
        // An unsuccessful answer leaves the popup open and its callback uncalled, so the player
        // can try again.
        if (!MarketResponse.IsSuccess(response))
            return;
        back.Fire();
        _value.OnBuy?.Invoke();
    }

    /// <summary>An item or catalogue uid, what follows the purchase, and whether to leave the count out.</summary>
    public sealed record OneItemOfferValue(string Item, Action? OnBuy, bool BigIcon);
}

/// <summary>One product with its price.</summary>
public sealed class OneItemOfferWindow : FramedPopup
{
    private readonly ItemCell _icon = new(Sizes.Picture);
    private readonly Label _text = Labels.Body().Centered();
    private readonly UISimpleButton _buy = Buttons.Good().Named("Buy");

    public OneItemOfferWindow() => Frame.With(Parts.Showcase(_icon), _text, Buttons.Row(_buy));

    public void Set(IAPItem product, int quantity, string price)
    {
        Frame.Title.Localize(product.Header);
        _text.Localize(product.Description);
        _icon.Set(product.Icon, quantity);
        _buy.Caption.Text = price;
    }

    public void Listen(Action onClose, Action onBuy)
    {
        _buy.Listen(onBuy);
        CloseWith(onClose);
    }
}

/// <summary>Raises the one-item offer on every fifth shortage, if only one ingredient is missing.</summary>
public sealed class OneItemOfferStarter(WindowsController windows, IDataService data)
{
    public const int SHOW_NUMBER = 5;
    public const string SAVE_KEY = "one.item.offer.starter";

    private int _startCount;

    public bool IfNotEnoughItemsThenBuyOneItemOffer(List<Ingredient> missing, Action? onBuy)
    {
        // The count is tested before it rises, so turns 0, 5 and 10 are due: the first, sixth and
        // eleventh calls. It rises whatever is missing, so a due turn with two missing ingredients
        // is spent without an offer.
        var isDue = _startCount++ % SHOW_NUMBER == 0 && missing.Count == 1;
        data.SetInt(SAVE_KEY, _startCount);
        data.Save();
        if (isDue)
            windows
                .Window<OneItemOfferManager, OneItemOfferManager.OneItemOfferValue>()
                .Fire(new(missing[0].Thing, onBuy, BigIcon: false));
        // True tells the caller that the offer was raised and that onBuy may follow later; on
        // false it is dropped.
        return isDue;
    }
}
