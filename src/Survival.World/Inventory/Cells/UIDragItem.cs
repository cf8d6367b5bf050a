/*
 * Shows the sprite and amount of the dragged stack in one picture that lets clicks through.
 * Callers fill it with SetItem, place it with MoveTo and end with Hide; apart from them, a change
 * of the screen state to None hides it too.
 */
using Survival.Core;
using Survival.Ui;

namespace Survival.Inventory;

/// <summary>The picture that follows the pointer while a stack is dragged.</summary>
public sealed class UIDragItem : AbstractPanel
{
    private readonly ItemCell _picture = new ItemCell(AbstractDragCell.Side)
        .Skinned(null)
        .Floating(Anchor.Center)
        .Hidden();

    private IObserverLite<ScreenState>? _screenObserver;

    public UIDragItem() => this.OnTop(DrawOrder.Drag).ClickThrough().With(_picture);

    public void SetItem(string? sprite, string amount)
    {
        _picture.Set(sprite, amount);
        // Hide switches off the picture alone, so the picture must be switched on again here
        // together with the panel.
        Visible = _picture.Visible = !string.IsNullOrEmpty(sprite);
    }

    public void MoveTo(Vector2 screenPoint) => _picture.ScreenPosition = screenPoint;

    public void Hide() => _picture.Visible = false;

    // Whatever closes the windows also drops a picture that a drag left behind.
    protected override void OnStart()
    {
        Hide();
        _screenObserver = Resolve<ObserverManager>().GetObserver<ScreenState>("ScreenState");
        _screenObserver.Update += OnScreenState;
    }

    protected override void OnDestroyed()
    {
        // Null if the panel is destroyed before OnStart has subscribed.
        if (_screenObserver is not null)
            _screenObserver.Update -= OnScreenState;
    }

    private void OnScreenState(ScreenState state)
    {
        if (state == ScreenState.None)
            Hide();
    }
}
