namespace Survival.Ui;

/// <summary>Points the player to a storage, or to building one.</summary>
public sealed class UIGoToStatusStoragePopup : UIPopupWindow1Button
{
    public void Refresh(string header, string description, string buttonText) =>
        (Popup.Title.Text, Description.Text, Ok.Caption.Text) = (header, description, buttonText);

    public new void Listen(Action onOk, Action onClose) => base.Listen(onClose, onOk);
}

/// <summary>Says that the backpack is full, and offers to make a chest.</summary>
public sealed class UINotEnoughSpacePopup : UIPopupWindow1Button
{
    public UINotEnoughSpacePopup()
        : base("Popups.NoRoom.Header", "Popups.NoRoom.Description", Icons.Backpack) =>
        Ok.Named("Create").Caption.Localize("Popups.NoRoom.Create");

    public new void Listen(Action onCreate, Action onClose) => base.Listen(onClose, onCreate);
}
