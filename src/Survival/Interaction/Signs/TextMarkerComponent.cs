using Survival.Ui;

namespace Survival.Interaction;

/// <summary>A line of text that floats in the world. Its uid is also its text key.</summary>
public sealed class TextMarkerComponent : WorldCanvas
{
    private const float SeenFrom = 30;

    public TextMarkerComponent(string uid)
    {
        (Uid, Range, MinZoom, MaxZoom, Alpha) = (uid, SeenFrom, 0.8f, 1, 0);
        this.With(Parts.HudPlate(Labels.Hud(uid).Centered()).Do(plate => plate.MaxWidth = Sizes.HudPanel))
            .ClickThrough()
            .Hidden();
    }

    public string Uid { get; }

    public void Show(bool isShown, float seconds)
    {
        Visible |= isShown;
        Tween.Kill(this);
        this.FadeTo(isShown ? 1 : 0, seconds).OnComplete(() => Visible = isShown);
    }

    protected override void OnDestroyed() => Tween.Kill(this);
}
