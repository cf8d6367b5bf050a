using Survival.Interaction;
using Survival.Player;
using Survival.Ui;

namespace Survival.Route;

/// <summary>A button that acts for as long as it, or its key, is held.</summary>
public sealed class FlyRotationButton : UISimpleButton
{
    public FlyRotationButton(string icon, Key key) => this.Round(icon).WithKey(key, holds: true);

    public Action<bool>? OnPress { get; set; }

    public override void OnPointerDown(PointerEvent? pointer)
    {
        base.OnPointerDown(pointer);
        OnPress?.Invoke(true);
    }

    public override void OnPointerUp(PointerEvent? pointer)
    {
        base.OnPointerUp(pointer);
        OnPress?.Invoke(false);
    }
}
