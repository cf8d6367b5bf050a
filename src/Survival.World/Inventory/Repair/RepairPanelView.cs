using Survival.Crafting;
using Survival.Ui;

namespace Survival.Inventory;

/// <summary>The item to repair, its price and the two ways to pay.</summary>
public sealed class RepairPanelView : AbstractPanel
{
    private readonly Image _icon = new(null, Sizes.Picture);
    private readonly Label _name = Labels.Heading().Centered();
    private readonly ProgressBar _wear = new(Theme.Good, ProgressBar.Thin);
    private readonly IngredientsRow _slots = new();
    private readonly UISimpleButton _forVideo = Buttons.Video();
    private readonly UISimpleButton _forIngridients = Buttons.Primary("Inventory.Repair");
    private readonly UISimpleButton _back = Buttons.Plain("Buttons.Back");

    public RepairPanelView() =>
        Add(Parts.Well(Parts.Showcase(_icon).Grow(), _name, _wear, _slots, _forIngridients, _forVideo, _back));

    public void Listen(Action onVideo, Action onIngredients, Action onBack)
    {
        _forVideo.Listen(onVideo);
        _forIngridients.Listen(onIngredients);
        _back.Listen(onBack);
    }

    public override void Unlisten() => this.UnlistenControls();

    /// <summary>Shows the item by its picture and name, with a bar of the wear left in it.</summary>
    public void Set(string icon, string name, float condition, Ingredient[] ingredients, StackContainer owned)
    {
        (_icon.SpriteName, _forIngridients.Visible) = (icon, ingredients.Length > 0);
        (_name.Text, _wear.Value) = (name, condition);
        _slots.Set(ingredients, owned);
    }
}
