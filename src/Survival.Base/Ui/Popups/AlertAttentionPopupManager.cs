namespace Survival.Ui;

/// <summary>Gives the notice whose text lies under "Popups." and a uid.</summary>
public sealed class AlertAttentionPopupManager(
    UIAlertAttentionPopup view,
    OnBack onBack,
    LocalizationManager localization
) : AbstractWindowManager(view), IOpen<string>, IPopUp
{
    public void Open(string uid) =>
        view.Refresh(
            localization.Get("Popups.Alert.Header").ToUpperInvariant(),
            localization.Get("Popups.Alert.Attention"),
            localization.Get($"Popups.{uid}.Description")
        );

    public override void Listen() => view.Listen(onBack.Fire, onBack.Fire);
}

public sealed class UIAlertAttentionPopup : UIPopupWindow1Button
{
    private readonly Label _attention = Labels.Heading();

    public UIAlertAttentionPopup()
    {
        Details.Add(new Row { new Image(Icons.Warning, Sizes.Icon), _attention }.Centered());
        Description.BringToFront();
    }

    public void Refresh(string header, string attention, string description) =>
        (Popup.Title.Text, _attention.Text, Description.Text) = (header, attention, description);
}
