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

    // One bubble per direction, in the order of the directions, with a header and without.
    private readonly HintStatusObjectAbstract[] _hints;
    private readonly HintStatusObjectAbstract[] _hintsWithoutHeader;
    private HintStatusObjectAbstract[] _currentHints;
    private int _direction;

    // The bubble is up and waits for its time or a press.
    private bool _isWait;
    private bool _isDestroyed;
    private HintStatusData? _data;

    public HintStatusView()
        : this(withHeader => new HintStatusObject(withHeader).ClickThrough()) { }

    protected HintStatusView(Func<bool, HintStatusObjectAbstract> bubble)
    {
        HintStatusObjectAbstract[] PerDirection(bool withHeader) =>
            [.. Enum.GetValues<HintDirection>().Select(direction => bubble(withHeader).At(AnchorFor(direction)))];
        (_hints, _hintsWithoutHeader) = (PerDirection(true), PerDirection(false));
        _currentHints = _hints;
        this.OnTop(DrawOrder.Hint);
        foreach (var hint in _hints.Concat(_hintsWithoutHeader))
            Add(hint.Hidden());
    }

    bool IHintStatusView.IsDestroyed => _isDestroyed;

    /// <summary>The side of a bubble that faces its point.</summary>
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
        _data = data;
        (Anchor, Position) = (Anchor.Fill, Vector2.Zero);
        _direction = (int)data.Direction;
        var (shown, other) = data.WithHeader ? (_hints, _hintsWithoutHeader) : (_hintsWithoutHeader, _hints);
        for (var i = 0; i < shown.Length; i++)
            shown[i].SetActive(i == _direction);
        foreach (var hint in other)
            hint.SetActive(false);
        _currentHints = shown;
        BringToFront();
        StopAllRoutines();
        var bubble = _currentHints[_direction];
        Tween.Kill(bubble);
        (bubble.Alpha, bubble.Scale) = (0, 1);
        bubble.SetData(data);
        bubble.ScreenPosition = data.Point;
        bubble.Position += (new Vector2(0.5f) - bubble.Anchor.Pivot) * Gap.Huge;
        // Centred over an icon in a corner of the HUD (the hunger effect's, bottom left), the bubble's words ran off
        // the screen's edge: it slides along that edge until the whole of it shows.
        bubble.KeepOnScreen();
        StartRoutine(Appear());
    }

    public void Unshow()
    {
        _isWait = false;
        _data?.OnClose?.Invoke();
    }

    protected override void OnUpdate()
    {
        if (_isWait && _data is { IsNoCloseByPress: false } && Input.WasPressed(Key.MouseLeft))
        {
            StopAllRoutines();
            StartRoutine(Close());
        }
    }

    protected override void OnDestroyed() => _isDestroyed = true;

    // The bubble pops in and fades away by tweens: there is no animator whose "visible" state it could wait on.
    private IEnumerator Appear()
    {
        yield return Wait.EndOfFrame;
        _currentHints[_direction].PopIn();
        _isWait = true;
        yield return Wait.Seconds(ShownSeconds);
        yield return Close();
    }

    private IEnumerator Close()
    {
        _isWait = false;
        var faded = false;
        _currentHints[_direction].FadeAway(() => faded = true);
        yield return Wait.Until(() => faded);
        _data?.OnClose?.Invoke();
    }
}

/// <summary>A bubble that also offers an action.</summary>
public sealed class HintWithButtonView() : HintStatusView(withHeader => new HintStatusObjectButton(withHeader));

/// <summary>
/// One bubble of a view. Its box is a column that measures its texts at every layout, so it fits them without being
/// resized by hand.
/// </summary>
public abstract class HintStatusObjectAbstract : Column
{
    protected HintStatusObjectAbstract()
        : base(Gap.Tiny) =>
        this.Named("HintBubble").Wide(Sizes.HudPanel + Gap.Large).Skinned(Theme.Bubble).Padded(14, 12);

    public abstract void SetData(HintStatusData data);

    public void SetActive(bool on) => Visible = on;
}

/// <summary>The box of a bubble: a header, when it has one, and a text.</summary>
public class HintStatusObject : HintStatusObjectAbstract
{
    private readonly Label? _header;
    protected readonly Label _text = Labels.Small().Tinted(Theme.Text);

    public HintStatusObject(bool withHeader)
    {
        if (withHeader)
            Add(_header = Labels.Strong().Tinted(Theme.Gold));
        Add(_text);
    }

    public override void SetData(HintStatusData data)
    {
        _header?.Text = data.Header;
        _text.Text = data.Text;
    }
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

    public HintStatusObjectButton(bool withHeader)
        : base(withHeader)
    {
        _dublonVariantButton = new Row(0) { _iconPaid }.Named("DublonVariant");
        _textVideoButton = _paidButton.Caption;
        _paidButton.Face.Add(_videoVariantButton);
        _paidButton.Face.Add(_dublonVariantButton);
        this.With(_button.Hidden(), _paidButton.Hidden());
    }

    /// <summary>The text and the buttons; the header stays as the owner set it.</summary>
    public override void SetData(HintStatusData data)
    {
        _text.Text = data.Text;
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
