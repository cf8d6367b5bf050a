using Survival.Ui;

namespace Survival.Hud;

/// <summary>
/// One bar of the HUD. It turns red and shows its numbers when it is low, and explains itself when clicked. Its icon
/// gives way to the numbers, so its name stands beside them: with only red bars and numbers, hunger and thirst were
/// told apart by their order alone.
/// </summary>
public sealed class UIStatus : Row
{
    private readonly Image _icon;
    private readonly Label _currentAmount = Labels.Number().Shadowed().Named("Current");
    private readonly Label _poloska = Labels.Number("/").Shadowed();
    private readonly Label _maxAmount = Labels.Number().Shadowed().Named("Max");
    private readonly Label _name = Labels.Number().Shadowed().Named("Name");
    private readonly ContinuousFillImage _image;
    private readonly HintStatusComponent _myHint;
    private bool _isVisible = true;

    public UIStatus(string uid, string icon, Color color)
    {
        (Uid, _icon, _image, _myHint) = (
            uid,
            new Image(icon, Sizes.IconSmall),
            new ContinuousFillImage(color, 18),
            new HintStatusComponent(uid, HintDirection.Right)
        );
        foreach (var number in (Label[])[_currentAmount, _poloska, _maxAmount, _name])
            number.FontSize = 14;
        _name.Localize($"Effect.{uid}");
        // The icon keeps its place while the numbers stand in for it, so that the bar does not jump.
        var iconSlot = new Widget { _icon }.Sized(Sizes.IconSmall);
        _image.Add(
            new Row(2) { _name, new Widget().Grow(), _currentAmount, _poloska, _maxAmount }
                .Padded(Gap.Small, 0)
                .Floating(Anchor.Fill)
                .ClickThrough()
        );
        this.Named(uid).With(iconSlot, _image.Grow(), _myHint);
        ShowNumbers(false);
    }

    public string Uid { get; }

    public void SetValue(int value, int max, bool isPlayerScreen, bool inverse)
    {
        _image.Set(max > 0 ? (float)value / max : 0);
        (_currentAmount.Text, _maxAmount.Text) = (value.ToString(), max.ToString());
        if (isPlayerScreen && _myHint.IShowNow)
        {
            ShowNumbers(true);
            return;
        }
        var share = max > 0 ? (float)value / max : 0;
        var isLow = inverse ? share > 0.5f : share < 0.5f;
        ShowNumbers(isLow);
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

    /// <summary>The end of the hide animation.</summary>
    public void OnAnimationDone() => Visible = false;

    private void ShowNumbers(bool show)
    {
        _currentAmount.Visible = _poloska.Visible = _maxAmount.Visible = _name.Visible = show;
        _icon.Visible = !show;
    }
}
