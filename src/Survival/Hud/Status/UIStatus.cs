using Survival.Ui;

namespace Survival.Hud;

/// <summary>One bar of the HUD. It turns red and shows its numbers when it is low, and explains itself when clicked.</summary>
public sealed class UIStatus : Row
{
    private readonly ContinuousFillImage _image;
    private readonly HintStatusComponent _myHint;

    public UIStatus(string uid, string icon, Color color)
    {
        (Uid, _image, _myHint) = (
            uid,
            new ContinuousFillImage(color, 18),
            new HintStatusComponent(uid, HintDirection.Right)
        );
        this.Named(uid).With(new Image(icon, Sizes.IconSmall), _image.Grow(), _myHint);
    }

    public string Uid { get; }

    public void SetValue(int value, int max, bool isPlayerScreen, bool inverse)
    {
        var share = max > 0 ? (float)value / max : 0;
        var isLow = inverse ? share > 0.5f : share < 0.5f;
        var isExplained = isPlayerScreen && _myHint.IShowNow;
        _image.Set(share);
        _image.Caption.Text = isLow || isExplained ? $"{value}/{max}" : "";
        if (!isExplained)
            _image.SetRedColor(isLow);
    }

    public void Show()
    {
        if (!Visible)
            this.PopIn();
    }

    public void Hide() => this.FadeAway();
}
