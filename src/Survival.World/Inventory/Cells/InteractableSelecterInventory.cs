using Survival.Ui;

namespace Survival.Inventory;

/// <summary>The pointing finger that the tutorial moves from one inventory cell to another.</summary>
public sealed class InteractableSelecterInventory : Widget
{
    public InteractableSelecterInventory() =>
        this.Sized(Sizes.IconLarge)
            .Floating(Anchor.Center)
            .OnTop(DrawOrder.Tutorial)
            .ClickThrough()
            .With(Circle, Finger)
            .Hidden();

    public Image Finger { get; } = new Image(Icons.Hand, Sizes.Button).At(Anchor.BottomRight, -Gap.Small, -Gap.Small);
    public Image Circle { get; } = new(Icons.Ring) { Color = Theme.Gold };
}
