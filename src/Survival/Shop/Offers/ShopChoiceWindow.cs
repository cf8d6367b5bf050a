/*
 * Builds one card per choice each time Show is called, so the window holds no list of products
 * itself. A subclass supplies the header, choices and actions, and a card's buy button hands its
 * choice's uid to the shared onBuy.
 */
using Survival.Ui;

namespace Survival.Shop;

/// <summary>One of several sizes of the same product.</summary>
public sealed record ShopChoice(string Uid, string Icon, string Text, ShopPrice Price, string Bonus = "");

/// <summary>A popup with the sizes of one product side by side, each with its price.</summary>
public abstract class ShopChoiceWindow : FramedPopup
{
    private readonly Row _cards = new Row(Gap.Medium).Aligned(Align.Stretch);

    protected ShopChoiceWindow()
        : base(null, Sizes.PopupWide + Gap.Huge) => Frame.Add(_cards);

    public void Show(string header, IEnumerable<ShopChoice> choices, Action<string> onBuy, Action onClose)
    {
        Frame.Title.Text = header;
        // Old cards go first, or a second Show would add its cards beside them.
        _cards.ClearChildren();
        _cards.Add(choices.Select(choice => Card(choice, onBuy)));
        Frame.Close.Listen(onClose);
    }

    private static Widget Card(ShopChoice choice, Action<string> onBuy)
    {
        var buy = new ShopPriceButton { MinWidth = 0 };
        buy.Set(choice.Price);
        // The lambda captures this card's choice, so one onBuy serves all the cards.
        buy.Listen(() => onBuy(choice.Uid));
        var text = Labels.Heading().Centered().Do(label => label.Text = choice.Text);
        var bonus = Labels.Section().Centered().Do(label => label.Text = choice.Bonus);
        return Parts
            .Card(Parts.Showcase(new Image(choice.Icon, Sizes.Picture)), text, bonus.Grow(), buy)
            .Named(choice.Uid)
            .Grow();
    }
}
