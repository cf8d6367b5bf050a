namespace Survival.Ui;

/// <summary>Shows one explaining bubble at a time, with its texts looked up by uid.</summary>
public sealed class HintStatusManager(
    LocalizationManager localization,
    HintStatusView? view = null,
    HintWithButtonView? viewButton = null
)
{
    private IHintStatusView? _iView;
    private string _previous = "";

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
        var bubble = viewType == HintViewType.CenterWithButton ? viewButton : view;
        if (!Init(uid, bubble))
            return;
        var (header, text) = type switch
        {
            HintType.Status => (localization.Get("Hint.Header", uid), localization.Get("Hint.Text", uid)),
            HintType.Item => (localization.Get(uid, "Name"), localization.Get(uid, "Description")),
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
                WithHeader = !LocalizationManager.IsMissing(header),
            }
        );
    }

    /// <summary>Explains a status without a header.</summary>
    public void ShowStatus(Vector2 point, string uid, HintDirection direction, bool noCloseByPress = false)
    {
        if (!Init(uid, view))
            return;
        view!.Show(
            new HintStatusData
            {
                Point = point,
                Direction = direction,
                Uid = uid,
                LocalKey = uid,
                Header = localization.Get("Hint.Header", uid),
                Text = localization.Get("Hint.Text", uid),
                IsNoCloseByPress = noCloseByPress,
                OnClose = Close,
            }
        );
    }

    public void ShowHintButton(HintStatusData data)
    {
        data.VideoButtonText = localization.Get("Hint.Text", $"{data.LocalKey}.Video").ToUpperInvariant();
        if (!Init(data.LocalKey, viewButton))
            return;
        (data.Direction, data.Text) = (HintDirection.Above, localization.Get("Hint.Text", data.LocalKey));
        viewButton!.Show(data);
    }

    public void Close()
    {
        if (_iView is { IsDestroyed: false, Visible: true })
            _iView.Unshow();
    }

    /// <summary>
    /// Takes the bubble as the one in use, and refuses when it is gone or already shows this uid. Another bubble
    /// shown in the same view takes the place of the one before it.
    /// </summary>
    private bool Init(string uid, IHintStatusView? bubble)
    {
        _iView = bubble;
        if (bubble is not { IsDestroyed: false } || (bubble.Visible && _previous == uid))
            return false;
        _previous = uid;
        return true;
    }
}
