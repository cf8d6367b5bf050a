/*
 * Builds the crafting card once in the constructor and refills the same widgets for each recipe
 * through Set. Set takes the product, its price and the player's stock, and passes the stock on to
 * the price row alone. Placeholder builds a separate widget that shares no state with a card.
 */
using Survival.Inventory;
using Survival.Player;
using Survival.Ui;

namespace Survival.Crafting;

/// <summary>A recipe's product with its name, description and effects, over its price.</summary>
public sealed class RecipeCard : Column
{
    private readonly UIUpgradableResultSlot _output = new UIUpgradableResultSlot(Sizes.CellLarge).Named("Product");
    private readonly Label _header = Labels.Title().Aligned(Align.Start);
    private readonly Label _description = Labels.Muted();
    private readonly EffectsInCraftView _effects = new();
    private readonly Label _free = Labels.Heading("Buttons.Free").Centered().Tinted(Theme.Good);
    private readonly IngredientsRow _price = new();

    public RecipeCard() =>
        this.With(
            new Row(Ui.Gap.Medium)
            {
                _output,
                new Column(Ui.Gap.Tiny) { _header, _description, _effects.Justified(Align.Start) }.Grow(),
            }.Aligned(Align.Start),
            new Column { _price, _free }
                .Justified(Align.Center)
                .Grow()
        );

    public void Set(Ingredient product, Ingredient[] price, StackContainer owned)
    {
        // The slot gets a number only for more than one piece: an amount of 5 goes in as 5, an
        // amount of 1 as 0.
        _output.Set(product.Item, product.Amount > 1 ? product.Amount : 0);
        _header.Localize($"{product.Thing}.Name");
        _description.Localize($"{product.Thing}.Description");
        _effects.Set(product.Thing);
        _price.Set(price, owned);
        // Shown exactly when the price array is empty, and set on every call because the card is
        // reused and may have shown a free recipe before.
        _free.Visible = price.Length == 0;
    }

    /// <summary>What stands in the card's place while no recipe is selected.</summary>
    public static Widget Placeholder() =>
        new Column
        {
            new Image(Icons.Craft, Sizes.IconLarge) { Color = Theme.Dimmed },
            Labels.Muted("Crafting.ChooseRecipe").Centered(),
        }.Centered();
}
