/*
 * Opens explaining bubbles in one of two views and takes the current one down. Each show method
 * first points _iView at its view, then asks Init, which may refuse, and only after that hands the
 * view its data with localized texts. Close works on whichever view _iView names. The view invokes
 * the data's OnClose when a bubble ends, and that callback is what hides the view.
 */
namespace Survival.Ui;

/// <summary>Shows one explaining bubble at a time, with its texts looked up by uid.</summary>
public sealed class HintStatusManager
{
    private readonly HintStatusView? _view;
    private readonly HintWithButtonView? _viewButton;
    private readonly LocalizationManager _localizationManager;
    private IHintStatusView? _iView;
    /// <summary>
    /// Written by Init for both views alike, and not cleared on close.
    /// </summary>
    private string _previous = "";

    public HintStatusManager(
        LocalizationManager localization,
        HintStatusView? view = null,
        HintWithButtonView? viewButton = null
    )
    {
        _localizationManager = localization;
        _view = view;
        _viewButton = viewButton;
    }

    public void Show(
        Vector2 point,
        string uid,
        HintDirection direction,
        HintType type = HintType.Status,
        HintViewType viewType = HintViewType.Base,
        Action? onClose = null,
        bool noCloseByPress = false
    )
    {
        IHintStatusView? bubble = viewType == HintViewType.CenterWithButton ? _viewButton : _view;
        // Appended, so the caller's own callback runs before the view is hidden.
        onClose += () => bubble?.Visible = false;
        _iView = bubble;
        if (!Init(uid, bubble))
            return;
        // A status uid is the second key, an item uid the first: the item rope reads (rope, Name)
        // and (rope, Description).
        var (header, text) = type switch
        {
            HintType.Status => (
                _localizationManager.Get("Hint.Header", uid),
                _localizationManager.Get("Hint.Text", uid)
            ),
            HintType.Item => (_localizationManager.Get(uid, "Name"), _localizationManager.Get(uid, "Description")),
            _ => throw new ArgumentOutOfRangeException(nameof(type)),
        };
        bubble!.Show(
            new HintStatusData
            {
                Point = point,
                Direction = direction,
                OnClose = onClose,
                LocalKey = uid,
                Uid = uid,
                Header = header,
                Text = text,
                IsNoCloseByPress = noCloseByPress,
                WithHeader = !Untranslated.Is(header),
            }
        );
    }

    /// <summary>Explains a status without a header.</summary>
    public void ShowStatus(Vector2 point, string uid, HintDirection direction, bool noCloseByPress = false)
    {
        _iView = _view;
        if (!Init(uid, _view))
            return;
        // WithHeader stays false here, so the view picks its headerless bubbles.
        _view!.Show(
            new HintStatusData
            {
                Point = point,
                Direction = direction,
                Uid = uid,
                LocalKey = uid,
                Header = _localizationManager.Get("Hint.Header", uid),
                Text = _localizationManager.Get("Hint.Text", uid),
                IsNoCloseByPress = noCloseByPress,
                OnClose = Close,
            }
        );
    }

    public void ShowHintButton(HintStatusData data)
    {
        _iView = _viewButton;
        data.OnClose += () =>
        {
            if (_viewButton is { IsDestroyed: false })
                _viewButton.Visible = false;
        };
        // For the LocalKey cold this reads the text under cold.Video.
        data.VideoButtonText = _localizationManager.Get("Hint.Text", $"{data.LocalKey}.Video").ToUpperInvariant();
        if (!Init(data.LocalKey, _viewButton))
            return;
        // Direction and Text are overwritten, while the header, icon and button callback stay as
        // the caller set them.
        data.Direction = HintDirection.Above;
        data.Text = _localizationManager.Get("Hint.Text", data.LocalKey);
        _viewButton!.Show(data);
    }

    public void Close()
    {
        try
        {
            if (_iView is not { IsDestroyed: false, Visible: true } view)
                return;
            // Hidden before Unshow, because Unshow invokes OnClose, which after ShowStatus is this
            // very method: the nested call finds Visible false and returns instead of recursing.
            view.Visible = false;
            view.Unshow();
        }
        catch (Exception error) when (error is NullReferenceException or ObjectDisposedException)
        {
            Log.Info($"Null in hint close {error.Message}");
        }
    }

    /// <summary>
    /// Refuses a bubble whose view is gone, or that already shows this uid. Another bubble shown in the same view
    /// takes the place of the one before it.
    /// </summary>
    private bool Init(string uid, IHintStatusView? bubble)
    {
        // A second request for cold is refused while its bubble is visible, but passes once that
        // is hidden, even though _previous still holds cold.
        if (bubble is not { IsDestroyed: false } || (bubble.Visible && _previous == uid))
            return false;
        _previous = uid;
        bubble.Show();
        return true;
    }
}
