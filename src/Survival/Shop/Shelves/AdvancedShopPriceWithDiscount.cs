using Survival.Ui;

namespace Survival.Shop;

/// <summary>A plate in the look of a button that says what something costs. Put it in whatever takes the click.</summary>
public sealed class AdvancedShopPriceWithDiscount : Row
{
    private readonly Image _icon = new(null, Sizes.IconSmall);
    private readonly Label _price = Labels.Number().Named("Price");
    private readonly Label _oldPrice = Labels.Small().OneLine().Tinted(Theme.Text.WithAlpha(0.8f));
    private readonly Widget _crossedOut;
    private readonly Badge _discount = new();

    public AdvancedShopPriceWithDiscount()
    {
        _crossedOut = new Widget
        {
            _oldPrice,
            new Image(Theme.Text).Tall(1).At(Anchor.Fill with { Min = new(0, 0.5f), Max = new(1, 0.5f) }),
        };
        this.Centered()
            .Tall(Sizes.Button)
            .Padded(new Edges(12, 0, 12, Ui.Gap.Tiny))
            .With(_icon, _crossedOut, _price, _discount);
    }

    public void Set(ShopPrice price)
    {
        Show(ButtonLook.Good).Text = price.Price;
        _crossedOut.Visible = _discount.Visible = price is { OldPrice: not "", Discount: not 0 };
        (_oldPrice.Text, _discount.Text) = (price.OldPrice, $"-{price.Discount}%");
    }

    /// <summary>Takes a look, sunken for none, and returns the label to write on.</summary>
    public Label Show(ButtonLook? look, string? icon = null)
    {
        (Skin, _icon.SpriteName, _icon.Visible) = (look?.Normal ?? Theme.Well, icon, icon is not null);
        _crossedOut.Visible = _discount.Visible = false;
        return _price.Tinted(look?.Text ?? Theme.Muted);
    }
}

/// <summary>A button that shows a price in money, with its discount.</summary>
public sealed class ShopPriceButton : UISimpleButton
{
    public ShopPriceButton() => this.Named("Buy").With(Price).MinWidth = 4 * Sizes.Button;

    /// <summary>The plate on the button.</summary>
    public AdvancedShopPriceWithDiscount Price { get; } = new();

    public void Set(ShopPrice price) => Price.Set(price);
}
