namespace Survival.Ui;

/// <summary>A bubble window that the hint manager shows and takes down.</summary>
public interface IHintStatusView
{
    bool IsDestroyed { get; }
    bool Visible { get; set; }

    /// <summary>Opens the window.</summary>
    void Show();
    void Show(HintStatusData data);
    void Unshow();
}

/// <summary>A bubble beside a point of the screen. It closes after five seconds or at the next press anywhere.</summary>
public class HintStatusView : SlidingWindowPrefab, IHintStatusView
{
    private const float ShownSeconds = 5;

    private readonly HintStatusObject _bubble;
    private HintStatusData? _data;

    // The bubble is up and waits for its time or a press.
    private bool _isWait;
    private float _closeAt;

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

    public void Show() => Show(listen: null);

    public void Show(HintStatusData data)
    {
        (_data, _isWait, _closeAt) = (data, true, Time.RealTime + ShownSeconds);
        _bubble.SetData(data);
        (_bubble.Visible, _bubble.Scale, _bubble.Anchor) = (true, 1, AnchorFor(data.Direction));
        _bubble.ScreenPosition = data.Point;
        _bubble.Position += (new Vector2(0.5f) - _bubble.Anchor.Pivot) * Gap.Huge;
        _bubble.KeepOnScreen();
        _bubble.PopIn();
    }

    public void Unshow()
    {
        var onClose = _data?.OnClose;
        Tween.Kill(_bubble);
        (_data, _isWait) = (null, false);
        onClose?.Invoke();
    }

    protected override void OnUpdate()
    {
        if (!_isWait)
            return;
        var pressed = _data is { IsNoCloseByPress: false } && Input.WasPressed(Key.MouseLeft);
        if (pressed || Time.RealTime >= _closeAt)
        {
            _isWait = false;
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
    private readonly Image _videoVariantButton = new Image(Icons.Video, 28).Named("VideoVariant");
    private readonly Image _iconPaid = new(null, 28);
    private readonly Widget _dublonVariantButton;
    private readonly Label _textVideoButton;

    public HintStatusObjectButton()
    {
        _dublonVariantButton = new Row(0) { _iconPaid }.Named("DublonVariant");
        _textVideoButton = _paidButton.Caption;
        _paidButton.Face.Add(_videoVariantButton);
        _paidButton.Face.Add(_dublonVariantButton);
        this.With(_button.Hidden(), _paidButton.Hidden());
    }

    public override void SetData(HintStatusData data)
    {
        base.SetData(data);
        _textVideoButton.Text = data.VideoButtonText;
        _paidButton.Visible = data.IsVideoButton;
        if (data.IsVideoButton)
        {
            _paidButton.Listen(data.OnButtonClick);
            (_videoVariantButton.Visible, _dublonVariantButton.Visible) = (false, true);
            _iconPaid.Sprite = data.ButtonIcon;
        }
        _button.Visible = data.ButtonIcon is not null;
        if (data.ButtonIcon is not null)
        {
            _button.SetData(data.ButtonIcon, 1);
            _button.Listen(data.OnButtonClick);
        }
    }
}
