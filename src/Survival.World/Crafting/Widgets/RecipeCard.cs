using Survival.Interaction;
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

    /// <param name="capitalHeader">The hand-crafting card heads its recipe in capitals.</param>
    public RecipeCard(bool capitalHeader = false)
    {
        if (capitalHeader)
            UiTextLocalization.Of(_header, TextCase.Upper);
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
    }

    /// <summary>
    /// Shows the product over its price. The texts are those of <paramref name="textKey"/> (the product's own by
    /// default), and the effects show unless <paramref name="effects"/> is false.
    /// </summary>
    public void Set(
        Ingredient product,
        Ingredient[] price,
        StackContainer owned,
        string? textKey = null,
        bool effects = true
    )
    {
        _output.Set(product.Item, product.Amount > 1 ? product.Amount : 0);
        textKey ??= product.Thing.Uid;
        _header.Localize($"{textKey}.Name");
        _description.Localize($"{textKey}.Description");
        _effects.Visible = effects;
        if (effects)
            _effects.Set(product.Thing.Uid);
        _price.Set(price, owned);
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
