/*
 * Two sliding popups about storage room, each built around a PopupFrame. The first gets its words
 * from Refresh, so one window can serve several messages; the second has fixed texts. Both take
 * their callbacks through Listen and drop them in Unlisten.
 */
namespace Survival.Ui;

/// <summary>Points the player to a storage, or to building one.</summary>
public sealed class UIGoToStatusStoragePopup : SlidingWindowPrefab
{
    private readonly Label _header;
    private readonly Label _descr = Labels.Body().Centered().Padded(Gap.Small);
    private readonly Label _buttonText;
    private readonly UISimpleButton _okButton = Buttons.Primary("Buttons.Ok");
    private readonly UISimpleButton _closeButton;

    public UIGoToStatusStoragePopup()
    {
        var frame = new PopupFrame { _descr, Buttons.Row(_okButton) };
        (_header, _buttonText, _closeButton) = (frame.Title, _okButton.Caption, frame.Close);
        Add(frame);
    }

    /// <summary>
    /// Takes finished texts, not localization keys, and replaces the caption that "Buttons.Ok" gave
    /// the button.
    /// </summary>
    public void Refresh(string header, string description, string buttonText) =>
        (_header.Text, _descr.Text, _buttonText.Text) = (header, description, buttonText);

    public void Listen(Action onOk, Action onClose)
    {
        _okButton.Listen(onOk);
        _closeButton.Listen(onClose);
        // The window base's own close gets the same action as the cross, so either way out ends
        // alike.
        ListenClose(onClose);
    }

    public override void Unlisten() => this.UnlistenControls();
}

/// <summary>Says that the backpack is full, and offers to make a chest.</summary>
public sealed class UINotEnoughSpacePopup : SlidingWindowPrefab
{
    private readonly UISimpleButton _closeButton;
    private readonly UISimpleButton _createButton = Buttons.Primary("Popups.NoRoom.Create").Named("Create");

    public UINotEnoughSpacePopup()
    {
        var frame = new PopupFrame("Popups.NoRoom.Header")
        {
            Parts.Showcase(new Image(Icons.Backpack, Sizes.CellLarge)),
            Labels.Body("Popups.NoRoom.Description").Centered().Padded(Gap.Small),
            Buttons.Row(_createButton),
        };
        // The frame is a local of the constructor, so its cross is kept in a field for Listen to
        // reach.
        _closeButton = frame.Close;
        Add(frame);
    }

    public void Listen(Action onCreate, Action onClose)
    {
        _createButton.Listen(onCreate);
        _closeButton.Listen(onClose);
        ListenClose(onClose);
    }

    public override void Unlisten() => this.UnlistenControls();
}
