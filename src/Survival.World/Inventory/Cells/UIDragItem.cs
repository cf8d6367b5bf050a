using Survival.Crafting;
using Survival.Ui;

namespace Survival.Inventory;

/// <summary>The picture that follows the pointer while a stack is dragged.</summary>
public sealed class UIDragItem : AbstractPanel
{
    private readonly ItemCell _picture = new ItemCell(AbstractDragCell.Side)
        .Skinned(null)
        .Floating(Anchor.Center)
        .Hidden();

    public UIDragItem() => this.OnTop(DrawOrder.Drag).ClickThrough().With(_picture);

    public void SetItem(string? sprite, string amount)
    {
        _picture.Set(sprite, amount);
        Visible = _picture.Visible = !string.IsNullOrEmpty(sprite);
    }

    public void MoveTo(Vector2 screenPoint) => _picture.ScreenPosition = screenPoint;

    public void Hide() => _picture.Visible = false;
}
