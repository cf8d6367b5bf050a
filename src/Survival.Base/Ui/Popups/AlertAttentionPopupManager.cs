/*
 * Shows a warning popup with a fixed header and attention line and a description chosen by uid.
 * Open looks the three texts up and hands them to the view's Refresh, while Listen connects the
 * view's controls to OnBack. The view only displays those texts and passes clicks on, so the
 * choice of keys and the reaction to a click belong in the manager.
 */
namespace Survival.Ui;

/// <summary>Gives the notice whose text lies under "Popups." and a uid.</summary>
public sealed class AlertAttentionPopupManager : AbstractWindowManager, IOpen<string>, IPopUp
{
    private readonly UIAlertAttentionPopup _view;
    private readonly OnBack _onBack;
    private readonly LocalizationManager _localization;

    public AlertAttentionPopupManager(UIAlertAttentionPopup view, OnBack onBack, LocalizationManager localization)
        : base(view)
    {
        _view = view;
        _onBack = onBack;
        _localization = localization;
    }

    /// <summary>
    /// For the uid "Shop" the description comes from "Popups.Shop.Description". The header is
    /// upper-cased by invariant rules, so the device's culture does not alter it.
    /// </summary>
    public void Open(string uid) =>
        _view.Refresh(
            _localization.Get("Popups.Alert.Header").ToUpperInvariant(),
            _localization.Get("Popups.Alert.Attention"),
            _localization.Get($"Popups.{uid}.Description")
        );

    /// <summary>
    /// Closing and confirming both fire OnBack, so OK has no effect of its own.
    /// </summary>
    public override void Listen() => _view.Listen(_onBack.Fire, _onBack.Fire);
}

public sealed class UIAlertAttentionPopup : SlidingWindowPrefab
{
    private readonly Label _header;
    private readonly Label _attention = Labels.Heading();
    private readonly Label _descr = Labels.Body().Centered().Padded(Gap.Small);
    private readonly UISimpleButton _okButton = Buttons.Primary("Buttons.Ok");
    private readonly UISimpleButton _closeButton;

    public UIAlertAttentionPopup()
    {
        // The frame brings its own title label and close button; both fields are taken from it, so
        // it has to be built before they are set.
        var frame = new PopupFrame
        {
            new Row { new Image(Icons.Warning, Sizes.Icon), _attention }.Centered(),
            _descr,
            Buttons.Row(_okButton),
        };
        (_header, _closeButton) = (frame.Title, frame.Close);
        Add(frame);
    }

    public void Refresh(string header, string attention, string description) =>
        (_header.Text, _attention.Text, _descr.Text) = (header, attention, description);

    public void Listen(Action onClose, Action onOk)
    {
        _closeButton.Listen(onClose);
        ListenClose(onClose);
        _okButton.Listen(onOk);
    }

    public override void Unlisten() => this.UnlistenControls();
}
