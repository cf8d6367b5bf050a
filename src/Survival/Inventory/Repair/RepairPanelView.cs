/*
 * Lays out a repair offer and passes its clicks to the callbacks given in Listen; Set fills in the
 * item and its price.
 */
namespace Survival.Inventory;

/// <summary>The item to repair, its price and the two ways to pay.</summary>
public sealed class RepairPanelView : AbstractPanel
{
    private readonly Image _icon = new(null, Sizes.Picture);
    private readonly IngredientsRow _slots = new();
    private readonly UISimpleButton _forVideo = Buttons.Video();
    private readonly UISimpleButton _forIngridients = Buttons.Primary("Inventory.Repair");
    private readonly UISimpleButton _back = Buttons.Plain("Buttons.Back");

    public RepairPanelView() =>
        Add(Parts.Well(Parts.Showcase(_icon).Grow(), _slots, _forIngridients, _forVideo, _back));

    public void Listen(Action onVideo, Action onIngredients, Action onBack)
    {
        _forVideo.Listen(onVideo);
        _forIngridients.Listen(onIngredients);
        _back.Listen(onBack);
    }

    public override void Unlisten() => this.UnlistenControls();

    /// <summary>
    /// An empty price hides the ingredients button, leaving the video and back buttons. The owned
    /// stacks go to the row along with the price.
    /// </summary>
    public void Set(string icon, Ingredient[] ingredients, StackContainer owned)
    {
        (_icon.SpriteName, _forIngridients.Visible) = (icon, ingredients.Length > 0);
        _slots.Set(ingredients, owned);
    }
}
