using Survival.Ui;

namespace Survival.Shop;

/// <summary>A plate in the look of a button that says what something costs. Put it in whatever takes the click.</summary>
public sealed class AdvancedShopPriceWithDiscount : Row
{
    private readonly Image _icon = new(null, Sizes.IconSmall);
    private readonly Label _priceText = Labels.Number().Named("Price");
    private readonly Label _newPriceText = Labels.Number().Named("NewPrice").Hidden();
    private readonly Label _oldPriceText = Labels.Small().OneLine().Tinted(Theme.Text.WithAlpha(0.8f));
    private readonly Widget _crossedOut;
    private readonly Badge _discountText = new();

    public AdvancedShopPriceWithDiscount()
    {
        _crossedOut = new Widget
        {
            _oldPriceText,
            new Image(Theme.Text).Tall(1).At(Anchor.Fill with { Min = new(0, 0.5f), Max = new(1, 0.5f) }),
        };
        this.Centered()
            .Tall(Sizes.Button)
            .Padded(new Edges(12, 0, 12, Ui.Gap.Tiny))
            .With(_icon, _crossedOut, _priceText, _newPriceText, _discountText);
    }

    /// <summary>
    /// A price is discounted when it has an old price and a discount: the new price shows, with the old one crossed
    /// out and the discount beside it; otherwise the plain price shows alone.
    /// </summary>
    public void Set(ShopPrice price)
    {
        Show(ButtonLook.Good);
        var isDiscounted = price is { OldPrice: not "", Discount: not 0 };
        (_priceText.Visible, _priceText.Text) = (!isDiscounted, price.Price);
        (_newPriceText.Visible, _newPriceText.Text) = (isDiscounted, price.Price);
        _crossedOut.Visible = _discountText.Visible = isDiscounted;
        (_oldPriceText.Text, _discountText.Text) = (price.OldPrice, $"-{price.Discount}%");
    }

    /// <summary>Takes a look, sunken for none, and returns the label to write on.</summary>
    public Label Show(ButtonLook? look, string? icon = null)
    {
        (Skin, _icon.SpriteName, _icon.Visible) = (look?.Normal ?? Theme.Well, icon, icon is not null);
        _crossedOut.Visible = _discountText.Visible = _newPriceText.Visible = false;
        _newPriceText.Tinted(look?.Text ?? Theme.Muted);
        _priceText.Visible = true;
        return _priceText.Tinted(look?.Text ?? Theme.Muted);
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
