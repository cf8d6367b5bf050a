/*
 * Asks a question whose words come from Refresh and whose answers go to the two callbacks of
 * Listen. Leaving by the cross or by the window's own close counts as No, so the asker gets one of
 * two answers. The looks of the two answer buttons are set apart from the texts.
 */
namespace Survival.Ui;

/// <summary>A question with two answers.</summary>
public sealed class YesNoPopup : SlidingWindowPrefab
{
    private readonly PopupFrame _frame = new();
    private readonly Label _descr = Labels.Body().Centered();
    private readonly Label _header;
    private readonly UISimpleButton _yesButton = Buttons.Good("Buttons.Yes");
    private readonly UISimpleButton _closeButton;
    private readonly UISimpleButton _noButton = Buttons.Plain("Buttons.No");

    public YesNoPopup()
    {
        (_header, _closeButton) = (_frame.Title, _frame.Close);
        Add(_frame.With(_descr.Padded(Gap.Small), Buttons.Row(_noButton, _yesButton)));
    }

    public void Listen(Action onYes, Action onNo)
    {
        _closeButton.Listen(onNo);
        _noButton.Listen(onNo);
        _yesButton.Listen(onYes);
        ListenClose(onNo);
    }

    public override void Unlisten()
    {
        _yesButton.Unlisten();
        _closeButton.Unlisten();
        _noButton.Unlisten();
    }

    /// <summary>
    /// The header is put in capitals by the invariant culture, whatever the system's culture is;
    /// the description stays as given.
    /// </summary>
    public void Refresh(string description, string header) =>
        (_descr.Text, _header.Text) = (description, header.ToUpperInvariant());

    // The kit draws every button from its looks: the green button is the good look, the grey one the plain look.
    public void SetGrayButtons(bool gray) => _yesButton.Look = gray ? ButtonLook.Plain : ButtonLook.Good;

    /// <summary>
    /// Recolours the No button alone, as SetGrayButtons does the Yes button alone.
    /// </summary>
    public void SetNoGreen(bool green) => _noButton.Look = green ? ButtonLook.Good : ButtonLook.Plain;
}
