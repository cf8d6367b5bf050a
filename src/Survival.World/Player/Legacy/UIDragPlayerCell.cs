using Survival.Inventory;

namespace Survival.Player;

/// <summary>The player's own cell in the character window: it can be dropped on, but not pressed or dragged.</summary>
public sealed class UIDragPlayerCell : AbstractDragCell
{
    public override void OnPointerDown(PointerEvent pointer) { }

    public override void OnBeginDrag(PointerEvent pointer) { }

    public override void OnEndDrag(PointerEvent pointer) { }
}
