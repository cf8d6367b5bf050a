/*
 * Draws the cancel question for one queued order; the window manager sets the picture through
 * SetIcon whenever it opens and wires the answers through Listen.
 */
using Survival.Ui;

namespace Survival.Crafting;

/// <summary>The question before a queued order is cancelled.</summary>
public sealed class CancelProductionWindowView : FramedPopup
{
    private readonly Image _icon = new(null, Sizes.CellLarge);
    private readonly UISimpleButton _confirm = Buttons.Danger("Buttons.Yes");
    private readonly UISimpleButton _keep = Buttons.Plain("Buttons.No");

    public CancelProductionWindowView()
        : base("Popups.CancelOrder.Header") =>
        Frame.With(
            Parts.Showcase(_icon),
            Labels.Body("Popups.CancelOrder.Description").Centered(),
            Buttons.Row(_keep, _confirm)
        );

    public void SetIcon(string icon) => _icon.SpriteName = icon;

    /// <summary>
    /// Only the yes button runs onOk; the no button shares onClose with the popup's own closing, so
    /// neither cancels the order.
    /// </summary>
    public void Listen(Action onOk, Action onClose)
    {
        _confirm.Listen(onOk);
        _keep.Listen(onClose);
        CloseWith(onClose);
    }
}
