namespace Survival.Ui;

/// <summary>Asks for a video or for coins; the caller closes it. No scene binds it.</summary>
public sealed class VideoOrDublonsPopupManager(
    VideoOrDublonsPopup view,
    OnBack onBack,
    LocalizationManager localization
) : AbstractWindowManager(view), IOpen<VideoOrDublonsPopupManager.Data>, IPopUp
{
    private Data? _data;

    public void Open(Data data)
    {
        _data = data;
        var description = localization.Get($"Popups.{data.Uid}.Description", ignoreException: true);
        if (data.Uid == "NotEnoughSpace" || LocalizationManager.IsMissing(description))
            description = localization.Get("Popups.VideoOrDublons.Description");
        view.Set(data.DublonsCost, localization.PopupHeader(data.Uid), description);
    }

    public override void Listen() => view.Listen(_data?.OnVideo, _data?.OnDublons, onBack.Fire);

    public sealed record Data(string Uid, int DublonsCost, Action OnVideo, Action OnDublons);
}

public sealed class VideoOrDublonsPopup : FramedPopup
{
    private readonly Label _descr = Labels.Body().Centered();
    private readonly UISimpleButton _video = Buttons.Video();
    private readonly ButtonWithCost _dublons = new();

    public VideoOrDublonsPopup() => Frame.With(_descr, Buttons.Row(_video, _dublons));

    public void Set(int cost, string header, string description)
    {
        (Frame.Title.Text, _descr.Text) = (header.ToUpperInvariant(), description);
        _dublons.SetType(cost == 0 ? ButtonWithCost.CostType.Free : ButtonWithCost.CostType.Dublon, cost);
    }

    public void Listen(Action? onVideo, Action? onDublons, Action onClose)
    {
        _video.Listen(onVideo);
        _dublons.Listen(onDublons);
        Frame.Close.Listen(onClose);
    }
}
