using Survival.Ui;

namespace Survival.Hud;

/// <summary>One bar of the HUD. It turns red and shows its numbers when it is low, and explains itself when clicked.</summary>
public sealed class UIStatus : Row
{
    private readonly string _uid;
    private readonly Label _currentAmount = Amount();
    private readonly Label _maxAmount = Amount();
    private readonly Label _poloska = Amount("/");
    private readonly ContinuousFillImage _image;
    private readonly Image _icon;
    private bool _isVisible;
    private readonly HintStatusComponent _myHint;

    /// <param name="isVisible">Whether the bar shows from the start, or waits to be shown.</param>
    public UIStatus(string uid, string icon, Color color, bool isVisible)
    {
        (_uid, _image, _icon, _isVisible, _myHint) = (
            uid,
            new ContinuousFillImage(color, 18),
            new Image(icon, Sizes.IconSmall),
            isVisible,
            new HintStatusComponent(uid, HintDirection.Right)
        );
        _image.With(new Row(2) { _currentAmount, _poloska, _maxAmount }.Floating(Anchor.Center));
        this.Named(uid).With(new Widget().Sized(Sizes.IconSmall).With(_icon), _image.Grow(), _myHint);
        ShowNumbers(false);
        Visible = isVisible;
    }

    public string Uid => _uid;

    public void SetValue(int value, int max, bool isPlayerScreen, bool inverse)
    {
        _image.Set((float)value / max);
        if (isPlayerScreen && _myHint.IShowNow)
        {
            Write(value, max);
            return;
        }
        var isLow = inverse ? (float)value / max > 0.5f : (float)value / max < 0.5f;
        if (isLow)
            Write(value, max);
        else
            ShowNumbers(false);
        _image.SetRedColor(isLow);
    }

    public void Show()
    {
        if (_isVisible)
            return;
        _isVisible = true;
        this.PopIn();
    }

    public void Hide()
    {
        if (!_isVisible)
            return;
        _isVisible = false;
        this.FadeAway(OnAnimationDone);
    }

    /// <summary>The end of the hide: the bar leaves the layout.</summary>
    public void OnAnimationDone() => Visible = false;

    private void Write(int value, int max)
    {
        (_currentAmount.Text, _maxAmount.Text) = (value.ToString(), max.ToString());
        ShowNumbers(true);
    }

    private void ShowNumbers(bool show)
    {
        (_currentAmount.Visible, _poloska.Visible, _maxAmount.Visible) = (show, show, show);
        _icon.Visible = !show;
    }

    private static Label Amount(string text = "") =>
        Labels.Number(text).Centered().Shadowed().Do(label => label.FontSize = 14);
}
