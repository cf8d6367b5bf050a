/*
 * Shows a popup with up to three ways to speed up work, and leaves every decision to its caller.
 * The caller passes the actions to Listen and sets the texts, icon and visible buttons through the
 * setters; the price and video texts are written straight onto the buttons' captions.
 */
using Survival.Crafting;
using Survival.Interaction;
using Survival.Quests;
using Survival.Ui;

namespace Survival.Hud;

/// <summary>Offers to finish a station's work sooner: free, for a video or for coins.</summary>
public sealed class SpeedUpPopup : AbstractWindowPrefab, ISpeedUpPopup
{
    private readonly PopupFrame _frame = new("Popups.SpeedUp.Header");
    private readonly Image _icon = new(Icons.Fast, Sizes.CellLarge);
    private readonly Label _descr = Labels.Body().Centered();
    private readonly UISimpleButton _videoButton = Buttons.Video();
    private readonly UISimpleButton _dublonsButton = Buttons.Price();
    private readonly UISimpleButton _freeButton = Buttons
        .Good("Buttons.Free")
        .With(new InteractableComponent("FreeSpeedUp"));

    private readonly UISimpleButton _close;
    private readonly Label _dudlonsCost;
    private readonly Label _videoSpeedUp;

    public SpeedUpPopup()
    {
        (_close, _dudlonsCost, _videoSpeedUp) = (_frame.Close, _dublonsButton.Caption, _videoButton.Caption);
        Add(_frame.With(Parts.Showcase(_icon), _descr, Buttons.Row(_videoButton, _dublonsButton, _freeButton)));
    }

    public void Listen(Action onVideo, Action onDublons, Action onFree, Action onClose)
    {
        _videoButton.Listen(onVideo);
        _dublonsButton.Listen(onDublons);
        _freeButton.Listen(onFree);
        _close.Listen(onClose);
        // Until the tutorial is done, no close action is handed over here. The check is made once
        // per Listen, so a later change counts from the next call.
        ListenClose(QuestsChecker.TutorialDone ? onClose : null);
    }

    public override void Unlisten()
    {
        _videoButton.Unlisten();
        _dublonsButton.Unlisten();
        _freeButton.Unlisten();
        _close.Unlisten();
    }

    public void SetDublonButton(int cost) => _dudlonsCost.Text = cost.ToString();

    public void SetDescription(string text, bool show) => (_descr.Text, _descr.Visible) = (text, show);

    public void SetVideoButton(string text) => _videoSpeedUp.Text = text;

    /// <summary>
    /// The close button shows exactly when the free one does not: (false, false, true) leaves the
    /// free button alone, so the player has to take the offer.
    /// </summary>
    public void ShowButtons(bool video, bool dublons, bool free) =>
        (_videoButton.Visible, _dublonsButton.Visible, _freeButton.Visible, _close.Visible) = (
            video,
            dublons,
            free,
            !free
        );

    /// <summary>
    /// Null or an empty name keeps the icon already shown, at first the one from the field above.
    /// </summary>
    public void SetIcon(string? name)
    {
        if (!string.IsNullOrEmpty(name))
            _icon.SetSprite(name);
    }
}
