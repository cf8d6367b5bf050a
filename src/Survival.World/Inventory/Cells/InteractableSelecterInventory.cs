using Survival.Ui;

namespace Survival.Inventory;

/// <summary>The pointing finger that the tutorial moves from one inventory cell to another.</summary>
public sealed class InteractableSelecterInventory : Widget
{
    private readonly Image _finger = new Image(Icons.Hand, Sizes.Button).At(Anchor.BottomRight, -Gap.Small, -Gap.Small);
    private readonly Image _circle = new(Icons.Ring) { Color = Theme.Gold };

    /// <summary>Made hidden: it shows only while a tutorial step points at a cell.</summary>
    public InteractableSelecterInventory() =>
        this.Sized(Sizes.IconLarge)
            .Floating(Anchor.Center)
            .OnTop(DrawOrder.Tutorial)
            .ClickThrough()
            .With(_circle, _finger)
            .Hidden();

    public Image Finger => _finger;
    public Image Circle => _circle;
}
