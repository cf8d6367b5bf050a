/*
 * Popup that previews a photo and offers to share or save it. Open stores the caller's Data and
 * puts its picture in the view; Listen wires the buttons to whatever Data is current at the press,
 * so a later Open needs no new wiring. The saving and sharing themselves are the caller's
 * callbacks.
 */
using Survival.Ui;

namespace Survival.Player;

/// <summary>Shows a photo, to be saved or shared.</summary>
public sealed class TwoButtonManager(TwoButtonView view, OnBack onBack)
    : AbstractWindowManager(view),
        IOpen<TwoButtonManager.Data>,
        IPopUp
{
    private Data? _data;

    public void Open(Data data) => view.SetPicture((_data = data).Sprite);

    public override void Listen() =>
        view.Listen(
            () => _data?.OnShare(),
            () =>
            {
                // The hint appears only when the callback reports true; with no data yet the
                // comparison with null is false.
                if (_data?.OnSave() == true)
                    view.ShowHint();
            },
            onBack.Fire
        );

    /// <summary><paramref name="OnSave"/> says whether a copy was written.</summary>
    public sealed class Data(Texture sprite, Action onShare, Func<bool> onSave)
    {
        public Texture Sprite = sprite;
        public Action OnShare = onShare;
        public Func<bool> OnSave = onSave;
    }
}

public sealed class TwoButtonView : FramedPopup
{
    private const float PictureHeight = 352;

    private readonly Widget _picture = new Widget().Tall(PictureHeight);
    private readonly Label _hint = Labels.Strong("Photo.Saved").Centered().Tinted(Theme.Good);
    private readonly UISimpleButton _share = Buttons.Plain("Photo.Share");
    private readonly UISimpleButton _save = Buttons.Primary("Photo.Save");

    public TwoButtonView()
        : base("Photo.Header", Sizes.PopupWide) => Frame.With(_picture, _hint, Buttons.Row(_share, _save));

    public void SetPicture(Texture photo)
    {
        // The smaller ratio keeps the proportions and fits both limits: a photo 1408 high gives
        // 352 / 1408 = 0.25, unless its width needs a smaller scale.
        var scale = MathF.Min(PictureHeight / photo.Height, (Sizes.PopupWide - 2 * Gap.Large) / photo.Width);
        _picture.ClearChildren();
        _picture.Add(new Image(photo).Sized(photo.Width * scale, photo.Height * scale).At(Anchor.Center));
        // Hides the saved hint that an earlier photo may have left showing.
        _hint.Alpha = 0;
    }

    public void ShowHint() => _hint.PopIn();

    public void Listen(Action onShare, Action onSave, Action onClose)
    {
        _share.Listen(onShare);
        _save.Listen(onSave);
        CloseWith(onClose);
    }
}
