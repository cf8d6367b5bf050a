using Survival.Ui;

namespace Survival.Interaction;

/// <summary>The HUD plate that says what is lacking and offers a video or a price.</summary>
public sealed class UsefulHintsPanelView : AbstractPanel
{
    private const float FadeSeconds = 2;

    private readonly Image _icon = new(null, Sizes.Button);
    private readonly Label _text = Labels.Strong().Grow();
    private readonly UISimpleButton _video = Buttons.Video().Compact().WithKey(Key.V);
    private readonly UISimpleButton _buy = Buttons.Price().Compact();
    private readonly Widget _plate;

    public UsefulHintsPanelView()
    {
        _plate = Parts
            .HudPlate(new Row { _icon, _text }, Buttons.Row(_video, _buy).Padded(0, Gap.Tiny))
            .Wide(Sizes.HudPanel + Gap.Huge);
        Add(_plate.Docked(HudRegion.TopRight, 90).Hidden());
    }

    public void Listen(Action onVideo, Action onDublon)
    {
        _video.Listen(onVideo);
        _buy.Listen(onDublon);
    }

    /// <summary>Null hides the plate.</summary>
    public void Show(IUsefulHintAction? hint)
    {
        Tween.Kill(_plate);
        (_plate.Visible, _plate.Alpha) = (hint is not null, 0);
        if (hint is null)
            return;
        _icon.SpriteName = hint.Pictures[Rng.Range(0, hint.Pictures.Count)];
        _text.Localize($"UsefulHint.{hint.Type}");
        (_buy.Visible, _buy.Caption.Text) = (hint.Price is not null, $"{hint.Price}");
        _plate.FadeTo(1, FadeSeconds);
    }
}
