namespace Survival.Ui;

/// <summary>A bubble window that the hint manager shows and takes down.</summary>
public interface IHintStatusView
{
    bool IsDestroyed { get; }
    bool Visible { get; }
    void Show(HintStatusData data);
    void Unshow();
}

/// <summary>A bubble beside a point of the screen. It closes after five seconds or at the next click.</summary>
public class HintStatusView : SlidingWindowPrefab, IHintStatusView
{
    private const float ShownSeconds = 5;

    private readonly HintStatusObject _bubble;
    private HintStatusData? _data;
    private float? _closeAt;

    public HintStatusView()
        : this(new HintStatusObject().ClickThrough()) { }

    // Each showing anchors the bubble by its direction; until then it keeps to its own size.
    protected HintStatusView(HintStatusObject bubble) =>
        this.OnTop(DrawOrder.Hint).Add(_bubble = bubble.At(Anchor.Center));

    public static Anchor AnchorFor(HintDirection direction) =>
        direction switch
        {
            HintDirection.Under => Anchor.Top,
            HintDirection.Above => Anchor.Bottom,
            HintDirection.Left => Anchor.Right,
            _ => Anchor.Left,
        };

    public override void Unlisten() { }

    public void Show(HintStatusData data)
    {
        Show(listen: null);
        (_data, _closeAt) = (data, Time.RealTime + ShownSeconds);
        _bubble.SetData(data);
        (_bubble.Visible, _bubble.Scale, _bubble.Anchor) = (true, 1, AnchorFor(data.Direction));
        _bubble.ScreenPosition = data.Point;
        _bubble.Position += (new Vector2(0.5f) - _bubble.Anchor.Pivot) * Gap.Huge;
        _bubble.KeepOnScreen();
        KeepClearOfHud(data);
        _bubble.PopIn();
    }

    /// <summary>
    /// A bubble that explains a part of the HUD stays off the HUD's other places, such as the compass: it slides
    /// across its direction as little as that takes, and stays where it was if no slide clears them.
    /// </summary>
    private void KeepClearOfHud(HintStatusData data)
    {
        // Just inside the hinted element, on the side that faces the bubble.
        var inside = data.Point + (_bubble.Anchor.Pivot - new Vector2(0.5f)) * 2;
        var hinted = InterfaceSystem.Current.HitTestAll(inside).FirstOrDefault(widget => !widget.IsWithin(this));
        if (hinted is null || HudDock.RegionOf(hinted) is not { } region)
            return;
        var others = HudDock.PlacedOutside(region);
        var rect = _bubble.ScreenRect;
        var across = data.Direction is HintDirection.Left or HintDirection.Right ? Vector2.UnitY : Vector2.UnitX;
        var slides = others
            .SelectMany(other =>
                new[]
                {
                    Vector2.Dot(other.Max - rect.Min, across) + Gap.Small,
                    Vector2.Dot(other.Min - rect.Max, across) - Gap.Small,
                }
            )
            .Prepend(0)
            .OrderBy(MathF.Abs);
        foreach (var slide in slides)
        {
            var moved = rect with { X = rect.X + across.X * slide, Y = rect.Y + across.Y * slide };
            if (IsOnScreen(moved) && !others.Any(moved.Overlaps))
            {
                _bubble.ScreenPosition += across * slide;
                return;
            }
        }
    }

    private static bool IsOnScreen(Rect rect) =>
        rect.X >= Gap.Tiny
        && rect.Y >= Gap.Tiny
        && rect.Max.X <= Screen.Width - Gap.Tiny
        && rect.Max.Y <= Screen.Height - Gap.Tiny;

    public void Unshow()
    {
        var onClose = _data?.OnClose;
        Tween.Kill(_bubble);
        (_data, _closeAt, Visible) = (null, null, false);
        onClose?.Invoke();
    }

    protected override void OnUpdate()
    {
        if (_closeAt is not { } closeAt)
            return;
        var clickedAway =
            _data is { IsNoCloseByPress: false }
            && Input.WasPressed(Key.MouseLeft)
            && InterfaceSystem.Current.Pointer.Over?.IsWithin(_bubble) != true;
        if (clickedAway || Time.RealTime >= closeAt)
        {
            _closeAt = null;
            _bubble.FadeAway(Unshow);
        }
    }
}

/// <summary>A bubble that also offers an action.</summary>
public sealed class HintWithButtonView() : HintStatusView(new HintStatusObjectButton());

/// <summary>The box of a bubble: a header and a text.</summary>
public class HintStatusObject : Column
{
    private readonly Label _header = Labels.Strong().Tinted(Theme.Gold);
    private readonly Label _text = Labels.Small().Tinted(Theme.Text);

    public HintStatusObject()
        : base(Gap.Tiny) =>
        this.Named("HintBubble")
            .Wide(Sizes.HudPanel + Gap.Large)
            .Skinned(Theme.Bubble)
            .Padded(14, 12)
            .With(_header, _text);

    public virtual void SetData(HintStatusData data) =>
        (_header.Visible, _header.Text, _text.Text) = (data.WithHeader, data.Header, data.Text);
}

/// <summary>The box of a bubble with a button that spends an item, and one that pays.</summary>
public class HintStatusObjectButton : HintStatusObject
{
    private readonly UIButtonTextIconCount _button = new UIButtonTextIconCount().Named("HintUse").Compact();
    private readonly UISimpleButton _paidButton = Buttons.Good().Named("HintPay").Compact();

    public HintStatusObjectButton() => this.With(_button.Hidden(), _paidButton.Hidden());

    public override void SetData(HintStatusData data)
    {
        base.SetData(data);
        (_paidButton.Visible, _paidButton.Icon.Sprite, _paidButton.Caption.Text) = (
            data.IsVideoButton,
            data.ButtonIcon,
            data.VideoButtonText
        );
        _button.Visible = data.ButtonIcon is not null;
        _button.SetData(data.ButtonIcon, 1);
        _paidButton.Listen(data.OnButtonClick);
        _button.Listen(data.OnButtonClick);
    }
}
