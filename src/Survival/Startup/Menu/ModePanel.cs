using Survival.Ui;

namespace Survival.Startup;

/// <summary>Where a mode panel stands on the main screen; a side panel comes in turned away from the middle.</summary>
public enum PanelPosition
{
    Left = -1,
    Center = 0,
    Right = 1,
}

/// <summary>One way to play: a picture, a name, a line about it and a button that says what a click does.</summary>
public sealed class ModePanel : UIButtonForMainScreenPanel
{
    public const float CenterHeight = 328;

    private const float CenterWidth = 360;
    private const float SideWidth = 288;
    private const float SideHeight = 288;
    private const float SideGap = 28;
    private const float SideX = (CenterWidth + SideWidth) / 2 + SideGap;
    private const float SlideDistance = 60;
    private const float TurnDegrees = 35;
    private const float CenterScale = 0.75f;
    private const float SideScale = 1.1f;
    private const float MoveSeconds = 1.5f;
    private const float NameAt = 1f / 3;
    private const float ExtraAt = 1;

    private readonly Widget _bg = new Widget().Skinned(Theme.Card).Floating(Anchor.Fill).ClickThrough();
    private readonly Label _name;
    private readonly Image _icon;
    private readonly Column _title;
    private readonly Column _extra;
    private readonly Label _action = Labels.Heading().Centered().OneLine();
    private readonly Widget _button;
    private readonly ButtonLook _buttonLook;
    private readonly PanelPosition _panelPosition;

    /// <summary>Stands the panel in its place on a line <paramref name="bottom"/> above the bottom of the screen.</summary>
    public ModePanel(string mode, PanelPosition position, string actionKey, float bottom)
    {
        var isCenter = position == PanelPosition.Center;
        _panelPosition = position;
        this.At(Anchor.Bottom, (float)position * SideX, isCenter ? bottom : bottom + (CenterHeight - SideHeight) / 2);
        _buttonLook = isCenter ? ButtonLook.Primary : ButtonLook.Plain;
        _name = (isCenter ? Labels.Title() : Labels.Heading()).Centered();
        TextLocalization.Of(_name, TextCase.Upper).Show($"MainScreen.{mode}.Header");
        _icon = new Image($"{mode}_mode", isCenter ? Sizes.Picture : Sizes.CellLarge);
        _title = new Column(Gap.Small) { Parts.Showcase(_icon), _name }.Centered();
        _button = new Widget { _action.Tinted(_buttonLook.Text) }
            .Skinned(_buttonLook.Normal)
            .Tall(Sizes.Button)
            .Padded(new Edges(Gap.Medium, 0, Gap.Medium, Gap.Tiny));
        SetAction(actionKey, TextCase.Upper);
        _extra = new Column(Gap.Medium) { Labels.Small($"MainScreen.{mode}.Description").Centered().Grow(), _button };
        SetTransformForScale(_button.Transform);
        this.Sized(isCenter ? CenterWidth : SideWidth, isCenter ? CenterHeight : SideHeight)
            .Padded(isCenter ? Gap.Large : Gap.Medium)
            .With(_bg, new Column(Gap.Medium) { _title, _extra.Grow() }.Grow());
    }

    public void SetAction(string key, TextCase textCase) => TextLocalization.Of(_action, textCase).Show(key);

    public void SetName(string key) => TextLocalization.Of(_name, TextCase.Upper).Show(key);

    public void SetIcon(string sprite) => _icon.SetSprite(sprite);

    public override void OnPointerEnter(PointerEvent pointer)
    {
        base.OnPointerEnter(pointer);
        Highlight(true);
    }

    public override void OnPointerExit(PointerEvent pointer)
    {
        base.OnPointerExit(pointer);
        Highlight(false);
    }

    public override void Unlisten()
    {
        StopAnimation();
        base.Unlisten();
    }

    public void PlayAnimation()
    {
        StopAnimation();
        (_bg.Alpha, _title.Alpha, _extra.Alpha) = (0, 0, 0);
        var wait = MainScreenWindow2.Frames(5);
        if (_panelPosition == PanelPosition.Center)
        {
            Scale = CenterScale;
            _bg.FadeTo(1, MainScreenWindow2.Frames(40)).SetEase(Ease.InOutCubic).SetDelay(wait).Unscaled();
            this.ScaleTo(1, MainScreenWindow2.Frames(45)).SetEase(Ease.OutSine).SetDelay(wait).Unscaled();
        }
        else
        {
            var side = (float)_panelPosition;
            (Scale, Position) = (SideScale, Position with { X = side * (SideX + SlideDistance) });
            Turn(TurnDegrees * side);
            _bg.FadeTo(1, MainScreenWindow2.Frames(33)).SetEase(Ease.InOutCubic).SetDelay(wait).Unscaled();
            Tween
                .To(() => TurnDegrees * side, Turn, 0, MoveSeconds)
                .SetEase(Ease.OutSine)
                .SetDelay(wait)
                .SetTarget(this)
                .Unscaled();
            Tween
                .To(() => Position.X, x => Position = Position with { X = x }, side * SideX, MoveSeconds)
                .SetEase(Ease.OutSine)
                .SetDelay(wait)
                .SetTarget(this)
                .Unscaled();
            this.ScaleTo(1, MoveSeconds).SetEase(Ease.OutSine).SetDelay(wait).Unscaled();
        }
        _title.FadeTo(1, MainScreenWindow2.Frames(20)).SetEase(Ease.OutSine).SetDelay(NameAt).Unscaled();
        _extra.FadeTo(1, 2f / 3).SetEase(Ease.OutSine).SetDelay(ExtraAt).Unscaled();
    }

    private void Turn(float degrees) => Transform.LocalEulerAngles = new Vector3(0, degrees, 0);

    private void Highlight(bool isOver)
    {
        _bg.Skin = isOver ? Theme.CardSelected : Theme.Card;
        _button.Skin = isOver ? _buttonLook.Hover : _buttonLook.Normal;
    }

    private void StopAnimation()
    {
        foreach (var part in new Widget[] { this, _bg, _title, _extra })
            Tween.Kill(part);
        var side = (float)_panelPosition;
        (Scale, Position, _bg.Alpha, _title.Alpha, _extra.Alpha) = (1, Position with { X = side * SideX }, 1, 1, 1);
        Turn(0);
    }
}
