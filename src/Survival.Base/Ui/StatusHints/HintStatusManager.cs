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
        var (header, text) = type switch
        {
            HintType.Status => (localization.Get("Hint.Header", uid), localization.Get("Hint.Text", uid)),
            HintType.Item => (localization.Get(uid, "Name"), localization.Get(uid, "Description")),
            _ => throw new ArgumentOutOfRangeException(nameof(type)),
        };
        var data = new HintStatusData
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
        };
        Open(viewType == HintViewType.CenterWithButton ? viewButton : view, data);
    }

    /// <summary>Explains a status without a header.</summary>
    public void ShowStatus(Vector2 point, string uid, HintDirection direction, bool noCloseByPress = false) =>
        Open(
            view,
            new HintStatusData
            {
                Point = point,
                Direction = direction,
                Uid = uid,
                LocalKey = uid,
                Text = localization.Get("Hint.Text", uid),
                IsNoCloseByPress = noCloseByPress,
                OnClose = Close,
            }
        );

    public void ShowHintButton(HintStatusData data)
    {
        data.VideoButtonText = localization.Get("Hint.Text", $"{data.LocalKey}.Video").ToUpperInvariant();
        (data.Direction, data.Text) = (HintDirection.Above, localization.Get("Hint.Text", data.LocalKey));
        Open(viewButton, data);
    }

    public void Close()
    {
        if (_iView is { IsDestroyed: false, Visible: true })
            _iView.Unshow();
    }

    private void Open(IHintStatusView? bubble, HintStatusData data)
    {
        if (bubble is not { IsDestroyed: false } || (bubble.Visible && _previous == data.LocalKey))
            return;
        Close();
        (_iView, _previous) = (bubble, data.LocalKey);
        bubble.Show(data);
    }
}
