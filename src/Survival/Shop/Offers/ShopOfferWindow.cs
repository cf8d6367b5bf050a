using Survival.Inventory;
using Survival.Ui;

namespace Survival.Shop;

/// <summary>A popup that offers one product: its picture, what it holds and its price.</summary>
public abstract class ShopOfferWindow : FramedPopup
{
    private readonly Image _icon = new(null, Sizes.Picture);
    private readonly Label _reason = Labels.Strong().Tinted(Theme.Bad).Centered().Named("Reason");
    private readonly Label _description = Labels.Body().Centered();
    private readonly Label _amount = Labels.Display();
    private readonly ShopSlots _slots = new(6, 6);
    private readonly ShopPriceButton _buy = new();

    protected ShopOfferWindow() =>
        Frame.With(
            _reason.Hidden(),
            Parts.Showcase(_icon),
            _amount.Hidden(),
            _description,
            _slots.Hidden(),
            Goods,
            Buttons.Row(_buy)
        );

    /// <summary>Where a window of its own puts the goods it lays out itself.</summary>
    protected Column Goods { get; } = new Column().Centered();

    /// <summary>The product's header, picture and text, and its price: with its old price and discount, or alone.</summary>
    public void Set(AdvancedShopHelper helper, string uid, bool withDiscount = true)
    {
        SetTexts(helper.GetHeader(uid), helper.GetMainText(uid));
        _icon.SpriteName = helper.GetIcon(uid);
        SetBuyPrice(withDiscount ? helper.GetFullPrice(uid) : new ShopPrice(helper.GetPrice(uid)));
    }

    /// <summary>The header and the text under the picture; an empty text is hidden.</summary>
    protected void SetTexts(string header, string description)
    {
        (Frame.Title.Text, _description.Text) = (header, description);
        _description.Visible = description != "";
    }

    protected void SetIcon(Sprite? icon) => _icon.Sprite = icon;

    protected void SetBuyPrice(ShopPrice price) => _buy.Set(price);

    /// <summary>The buy and close buttons only.</summary>
    protected void ListenButtons(Action onBuy, Action onClose)
    {
        _buy.Listen(onBuy);
        Frame.Close.Listen(onClose);
    }

    /// <summary>What ran short or was full, said above the goods; none hides the line.</summary>
    public void SetReason(string? text) => (_reason.Text, _reason.Visible) = (text ?? "", text is not null);

    public void SetAmount(int amount) => (_amount.Text, _amount.Visible) = (amount.ToString(), true);

    public void SetItems(List<ItemForAdd> items)
    {
        (_slots.Visible, _slots.Columns) = (true, Math.Min(6, items.Count));
        _slots.Set(items);
    }

    public void Listen(Action onBuy, Action onClose)
    {
        _buy.Listen(onBuy);
        Frame.Close.Listen(onClose);
    }
}
