namespace Survival.Ui;

/// <summary>Points the player to a storage, or to building one.</summary>
public sealed class UIGoToStatusStoragePopup : UIPopupWindow1Button
{
    private readonly Label _header;
    private readonly Label _descr;
    private readonly Label _buttonText;
    private readonly UISimpleButton _okButton;
    private readonly UISimpleButton _closeButton;

    public UIGoToStatusStoragePopup() =>
        (_header, _descr, _buttonText, _okButton, _closeButton) = (
            Popup.Title,
            Description,
            Ok.Caption,
            Ok,
            Popup.Close
        );

    public void Refresh(string header, string description, string buttonText) =>
        (_header.Text, _descr.Text, _buttonText.Text) = (header, description, buttonText);

    public new void Listen(Action onOk, Action onClose)
    {
        _okButton.Listen(onOk);
        _closeButton.Listen(onClose);
        ListenClose(onClose);
    }
}

/// <summary>Says that the backpack is full, and offers to make a chest.</summary>
public sealed class UINotEnoughSpacePopup : UIPopupWindow1Button
{
    private readonly UISimpleButton _closeButton;
    private readonly UISimpleButton _createButton;

    public UINotEnoughSpacePopup()
        : base("Popups.NoRoom.Header", "Popups.NoRoom.Description", Icons.Backpack)
    {
        (_closeButton, _createButton) = (Popup.Close, Ok);
        _createButton.Named("Create").Caption.Localize("Popups.NoRoom.Create");
    }

    public new void Listen(Action onCreate, Action onClose)
    {
        _createButton.Listen(onCreate);
        _closeButton.Listen(onClose);
        ListenClose(onClose);
    }
}
