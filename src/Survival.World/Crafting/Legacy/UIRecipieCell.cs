/*
 * Builds the card once and refills it for each recipe it is given. Set writes the product and its
 * ingredients and hands the flag to CanCreate, which can also be called alone when only that has
 * changed.
 */
using Survival.Interaction;
using Survival.Ui;

namespace Survival.Crafting;

/// <summary>A station recipe as a card: its product, the pictures of its ingredients, and a lock while it cannot be made.</summary>
public sealed class UIRecipieCell : UISimpleButton
{
    private readonly Image _recipieIcon = new(null, Sizes.IconLarge);
    private readonly Label _recipieLable = Labels.Strong();
    private readonly Row _resourceGrid = new();
    private readonly Image _blockedSprite = new(Icons.Lock, Sizes.IconSmall);

    public UIRecipieCell()
    {
        (Look, Padding) = (ButtonLook.Card, Gap.Small);
        this.With(
            InteractableComponent,
            new Row { _recipieIcon, new Column(Gap.Tiny) { _recipieLable, _resourceGrid }.Grow(), _blockedSprite }
        );
    }

    public InteractableComponent InteractableComponent { get; } = new();

    public void Set(StationRecipe recipe, bool canCreate)
    {
        // A product without an item leaves the picture null, while the name still comes from its
        // Thing.
        _recipieIcon.SpriteName = recipe.Product.Item?.Icon;
        _recipieLable.Localize($"{recipe.Product.Thing}.Name");
        // Emptied first, or the ingredients of the previous recipe would stay in a reused card.
        _resourceGrid.ClearChildren();
        _resourceGrid.Add(recipe.Consume.Select(line => new Image(line.Item?.Icon, Sizes.IconSmall)));
        CanCreate(canCreate);
    }

    /// <summary>
    /// Changes the lock picture only; how the card answers a press is not touched here.
    /// </summary>
    public void CanCreate(bool canCreate) => _blockedSprite.Visible = !canCreate;
}
