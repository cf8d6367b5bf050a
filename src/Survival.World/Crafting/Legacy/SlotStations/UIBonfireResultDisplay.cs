/*
 * Shows one raw item, an arrow and the product it turns into, above a row with the back and start
 * buttons. The owner binds the buttons through Listen, fills both cells through SetRecipe and
 * releases the buttons through Unlisten.
 */
using Survival.Core;
using Survival.Interaction;
using Survival.Inventory;
using Survival.Player;
using Survival.Ui;

namespace Survival.Crafting;

/// <summary>What the bonfire makes of the raw item in its cell.</summary>
public sealed class UIBonfireResultDisplay : Column
{
    private readonly UIBonfireResultSlot _input = new();
    private readonly UIBonfireResultSlot _output = new();
    private readonly UISimpleButton _back = Buttons.Icon(Icons.ArrowLeft).Named("ResetRecipe");
    private readonly UISimpleButton _cook = Buttons.Primary("Station.Start", Icons.Fire).Named("Cook");

    /// <summary><paramref name="beside"/> stands between the back and the start buttons.</summary>
    public UIBonfireResultDisplay(Widget? beside = null)
        : base(Ui.Gap.Medium) =>
        this.With(
            new Row(Ui.Gap.Medium)
            {
                _input,
                new Image(Icons.ArrowRight, Sizes.Icon) { Color = Theme.Muted },
                _output,
            }.Aligned(Align.Center),
            new Row(Ui.Gap.Medium)
            {
                _back,
                new Spacer(),
                beside ?? new Spacer(),
                new Spacer(),
                _cook.With(new InteractableComponent("StartButton")),
            }.Aligned(Align.Center)
        );

    public void Listen(Action onBack, Action onCook)
    {
        _back.Listen(onBack);
        _cook.Listen(onCook);
    }

    public void Unlisten()
    {
        _back.Unlisten();
        _cook.Unlisten();
    }

    /// <summary>
    /// Only the first consumed line is shown, whatever else the recipe needs. Each cell is written
    /// only when its item is present, so a recipe with no consumed lines, or with no product item,
    /// leaves that cell showing what it had before.
    /// </summary>
    public void SetRecipe(StationRecipe recipe)
    {
        if (recipe.Consume.FirstOrDefault() is { Item: { } raw } line)
            _input.Set(raw, line.Amount);
        if (recipe.Product.Item is { } product)
            _output.Set(product, recipe.Product.Amount);
    }
}
