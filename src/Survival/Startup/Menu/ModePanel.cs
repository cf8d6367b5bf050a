using Survival.Ui;

namespace Survival.Startup;

/// <summary>Where a mode panel stands on the main screen; a side panel comes in turned away from the middle.</summary>
public enum PanelPosition
{
    Left = -1,
    Center = 0,
    Right = 1,
}

/// <summary>
/// One way to play: its card, its name and below them what it is and the button that says what a click does. The
/// whole panel is the button; the window fills the picture, the texts and the buttons it is given.
/// </summary>
public sealed class ModePanel : UIButtonForMainScreenPanel
{
    internal const float CenterHeight = 328;
    internal const float CenterPicture = Sizes.Picture;
    internal const float SidePicture = Sizes.CellLarge;

    private const float CenterWidth = 360;
    private const float SideWidth = 288;
    private const float SideHeight = 288;
    private const float SideGap = 28;

    // A side card stands beside the middle one, centre to centre 352 for these card sizes and level with its middle,
    // not at a fixed 584 from the middle and 78 up: on our 1280 x 720 canvas that leaves 88 of its 288 units off the
    // screen at rest, and more as it comes in. It slides in the same 60 units, from 412 where a fixed layout would
    // start it at 644.
    private const float SideX = (CenterWidth + SideWidth) / 2 + SideGap;
    private const float SlideDistance = 60;
    private const float TurnDegrees = 35;
    private const float CenterScale = 0.75f;
    private const float SideScale = 1.1f;
    private const float MoveSeconds = 1.5f;

    private readonly Widget _bg;
    private readonly Label _name;
    private readonly Widget _extra;
    private readonly PanelPosition _panelPosition;

    // Every tween of the panel's coming in carries it, so one kill stops them all.
    private readonly object _animationSequence = new();

    /// <summary>
    /// Stands the panel in its place on a line <paramref name="bottom"/> above the bottom of the screen, with
    /// <paramref name="picture"/> at the top of its card.
    /// </summary>
    public ModePanel(PanelPosition position, Widget picture, Label name, Widget extra, float bottom)
    {
        var isCenter = position == PanelPosition.Center;
        var pictureSide = isCenter ? CenterPicture : SidePicture;
        var padding = isCenter ? Gap.Large : Gap.Medium;
        (_panelPosition, _name, _extra) = (position, name.Centered(), extra);
        _bg = new Widget()
            .Skinned(Theme.Card)
            .Floating(Anchor.Fill)
            .ClickThrough()
            .With(Parts.Showcase(picture).At(Anchor.Top, 0, padding));
        this.At(Anchor.Bottom, (float)position * SideX, isCenter ? bottom : bottom + (CenterHeight - SideHeight) / 2);
        this.Sized(isCenter ? CenterWidth : SideWidth, isCenter ? CenterHeight : SideHeight)
            .Padded(padding)
            .With(
                _bg,
                new Column(Gap.Medium)
                {
                    new Widget().Sized(pictureSide, pictureSide).ClickThrough(),
                    _name,
                    _extra.Grow(),
                }.Grow()
            );
    }

    /// <summary>The button of an action, in the panel's look: <paramref name="caption"/> on it.</summary>
    internal static Widget ActionButton(Label caption, bool isCenter)
    {
        var look = isCenter ? ButtonLook.Primary : ButtonLook.Plain;
        return new Widget { caption.Centered().OneLine().Tinted(look.Text) }
            .Skinned(look.Normal)
            .Tall(Sizes.Button)
            .Padded(new Edges(Gap.Medium, 0, Gap.Medium, Gap.Tiny));
    }

    /// <summary>Stops its coming in, then lets go of its button.</summary>
    public override void Unlisten()
    {
        Tween.Kill(_animationSequence);
        base.Unlisten();
    }

    public void PlayAnimation()
    {
        (_bg.Alpha, _name.Alpha, _extra.Alpha) = (0, 0, 0);
        var wait = MainScreenWindow2.Frames(5);
        if (_panelPosition == PanelPosition.Center)
        {
            Scale = CenterScale;
            _bg.FadeTo(1, MainScreenWindow2.Frames(40))
                .SetEase(Ease.InOutCubic)
                .SetDelay(wait)
                .SetTarget(_animationSequence)
                .Unscaled();
            this.ScaleTo(1, MainScreenWindow2.Frames(45))
                .SetEase(Ease.OutSine)
                .SetDelay(wait)
                .SetTarget(_animationSequence)
                .Unscaled();
        }
        else
        {
            var side = (float)_panelPosition;
            Scale = SideScale;
            Turn(TurnDegrees * side);
            Position = Position with { X = side * (SideX + SlideDistance) };
            _bg.FadeTo(1, MainScreenWindow2.Frames(33))
                .SetEase(Ease.InOutCubic)
                .SetDelay(wait)
                .SetTarget(_animationSequence)
                .Unscaled();
            Tween
                .To(() => TurnDegrees * side, Turn, 0, MoveSeconds)
                .SetEase(Ease.OutSine)
                .SetDelay(wait)
                .SetTarget(_animationSequence)
                .Unscaled();
            Tween
                .To(() => Position.X, x => Position = Position with { X = x }, side * SideX, MoveSeconds)
                .SetEase(Ease.OutSine)
                .SetDelay(wait)
                .SetTarget(_animationSequence)
                .Unscaled();
            this.ScaleTo(1, MoveSeconds).SetEase(Ease.OutSine).SetDelay(wait).SetTarget(_animationSequence).Unscaled();
        }
        _name
            .FadeTo(1, MainScreenWindow2.Frames(20))
            .SetEase(Ease.OutSine)
            .SetDelay(1f / 3)
            .SetTarget(_animationSequence)
            .Unscaled();
        _extra.FadeTo(1, 2f / 3).SetEase(Ease.OutSine).SetDelay(1).SetTarget(_animationSequence).Unscaled();
    }

    private void Turn(float degrees) => Transform.LocalEulerAngles = new Vector3(0, degrees, 0);
}
