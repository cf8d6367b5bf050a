/*
 * Offers a choice between watching a video and paying coins. Open keeps the caller's data, picks
 * the header and description by its Uid and hands them with the cost to the view. Listen then
 * passes the callbacks kept by Open to the view's buttons, so Open has to come first.
 */
using System.Globalization;

namespace Survival.Ui;

/// <summary>Asks for a video or for coins; the caller closes it. No scene binds it.</summary>
public sealed class VideoOrDublonsPopupManager : AbstractWindowManager, IOpen<VideoOrDublonsPopupManager.Data>, IPopUp
{
    private readonly VideoOrDublonsPopup _view;
    private readonly OnBack _onBack;
    private readonly LocalizationManager _localization;
    private Data? _data;

    public VideoOrDublonsPopupManager(VideoOrDublonsPopup view, OnBack onBack, LocalizationManager localization)
        : base(view)
    {
        _view = view;
        _onBack = onBack;
        _localization = localization;
    }

    public void Open(Data data)
    {
        _data = data;
        var header = Untranslated.PopupHeader(_localization, data.Uid);
        var description = _localization.Get($"Popups.{data.Uid}.Description");
        // NotEnoughSpace takes the shared description even if it has its own; other uids take it
        // when Untranslated.Is accepts their lookup's answer. The header keeps to the uid either
        // way.
        if (data.Uid == "NotEnoughSpace" || Untranslated.Is(description))
            description = _localization.Get("Popups.VideoOrDublons.Description");
        _view.ShowVideo(true);
        _view.Set(data.DublonsCost, header, description);
    }

    /// <summary>
    /// Before any Open the data is null, and both choices are passed on as null.
    /// </summary>
    public override void Listen() => _view.Listen(_data?.OnVideo, _data?.OnDublons, _onBack.Fire);

    public sealed class Data
    {
        public Action? OnVideo;
        public Action? OnDublons;
        public int DublonsCost;
        public string? Uid;
    }
}

public sealed class VideoOrDublonsPopup : FramedPopup
{
    private readonly Label _header;
    private readonly Label _descr = Labels.Body().Centered();
    private readonly UISimpleButton _video = Buttons.Video();
    private readonly UISimpleButton _dublons = Buttons.Good().Named("Dublons");
    private readonly UISimpleButton _close;
    private readonly Label _dudlonsCost;
    private readonly Label _free = Labels.Strong("Buttons.Free");
    private readonly Image _dublon = new(Icons.Coin, 28);

    public VideoOrDublonsPopup()
    {
        (_header, _close, _dudlonsCost) = (Frame.Title, Frame.Close, _dublons.Caption);
        // The cost label is the button's own caption, so the free label and the coin join it on
        // the same face, and Set decides which are seen.
        _dublons.Face.Add(_free);
        _dublons.Face.Add(_dublon);
        Frame.With(_descr, Buttons.Row(_video, _dublons));
    }

    public void ShowVideo(bool show) => _video.Visible = show;

    /// <summary>A cost of 0 reads "free"; any other shows the coin and the amount.</summary>
    public void Set(int cost, string header, string description)
    {
        (_header.Text, _descr.Text) = (header.ToUpperInvariant(), description);
        (_free.Visible, _dudlonsCost.Visible, _dublon.Visible) = (cost == 0, cost != 0, cost != 0);
        // Written for a cost of 0 too, where the label is hidden: 0 shows just the free label, 50
        // shows the coin and "50".
        _dudlonsCost.Text = cost.ToString(CultureInfo.InvariantCulture);
    }

    public void Listen(Action? onVideo, Action? onDublons, Action onClose)
    {
        _video.Listen(onVideo);
        _dublons.Listen(onDublons);
        _close.Listen(onClose);
    }
}
