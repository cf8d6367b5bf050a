using Survival.Ui;

namespace Survival.Hud;

/// <summary>A hint inside a scrolling list: a drag closes the bubble and goes on to the list.</summary>
public sealed class HintStatusComponentForScrollRect(string uid = "", HintDirection direction = HintDirection.Under)
    : HintStatusComponent(uid, direction),
        IDrag
{
    public void OnBeginDrag(PointerEvent pointer)
    {
        _hintStatusManager?.Close();
        // Handing the drag over also keeps its release from counting as a click. Our pointer gives a drag to one handler,
        // so the nearest list takes it, and its moves and its end, rather than every handler above.
        pointer.Dragged = PointerRouter.Nearest<IDrag>(SceneObject.Get<Widget>()?.ParentWidget);
        PointerRouter.Send<IDrag>(pointer.Dragged, handler => handler.OnBeginDrag(pointer));
    }

    /// <summary>Never reached: the list has taken the drag over by then.</summary>
    public void OnDrag(PointerEvent pointer) { }
}
