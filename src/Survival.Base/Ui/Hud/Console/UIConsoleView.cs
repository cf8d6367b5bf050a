namespace Survival.Ui;

/// <summary>A stack of short lines about items received. Lines for one item that arrive together become one.</summary>
public sealed class UIConsoleView : AbstractPanel
{
    private const int Lines = 5;
    private const float LineHeight = 40;
    private const float Interval = 0.2f;

    private readonly UIConsoleElementComponent[] _elements =
    [
        .. Enumerable.Range(0, Lines).Select(_ => new UIConsoleElementComponent()),
    ];
    private readonly List<UIConsoleElementComponent> _shown = [];
    private readonly OrderedDictionary<string, (string Icon, string Background, int Count)> _list = [];
    private float _nextTime;

    public UIConsoleView() =>
        Add(
            new Widget { _elements }
                .Sized(Sizes.SidePanel, Lines * LineHeight)
                .ClickThrough()
                .Docked(HudRegion.BottomLeft, 100)
        );

    public void Show(string icon, string message, int count, string background = "")
    {
        _list[message] = _list.TryGetValue(message, out var waiting)
            ? waiting with
            {
                Count = waiting.Count + count,
            }
            : (icon, background, count);
        _nextTime = Time.Now + Interval;
    }

    protected override void OnUpdate()
    {
        _shown.RemoveAll(line => line.IsFree);
        for (var i = 0; i < _shown.Count; i++)
            _shown[i].Move(i * LineHeight);
        if (_list.Count == 0 || Time.Now < _nextTime)
            return;
        _nextTime = Time.Now + Interval;
        if (Array.Find(_elements, line => line.IsFree) is not { } free)
            return;
        var (message, (icon, background, count)) = _list.GetAt(0);
        _list.RemoveAt(0);
        free.Show(
            (_shown.Count + 0.5f) * LineHeight,
            icon,
            $" <color={(count < 0 ? "red" : "white")}>{count} {message}</color>",
            background
        );
        _shown.Add(free);
    }
}

/// <summary>One line: it fades in, stays a second and fades out, gliding to its place meanwhile.</summary>
public sealed class UIConsoleElementComponent : Row
{
    private const float FadeIn = 0.2f;
    private const float FadeOut = 0.4f;
    private const float Lifetime = FadeIn + 1 + FadeOut;
    private const float GlideSpeed = 100;

    private readonly Image _background;
    private readonly Image _icon;
    private readonly Label _label = Labels.Strong().OneLine();

    // The size of the line's pictures.
    private readonly float _size = 28;

    // The height the line glides to.
    private float _position;
    private float _age;
    private Action? _onHide;

    public UIConsoleElementComponent()
        : base(2)
    {
        (_background, _icon) = (new Image(null, _size), new Image(null, _size));
        this.Named("ItemLine")
            .With(_background.With(_icon.Inset(0)), _label)
            .Skinned(Theme.HudPill)
            .Padded(new Edges(8, 3, 14, 3))
            .At(Anchor.BottomLeft)
            .Hidden();
    }

    public bool IsFree => !Visible;

    /// <summary>The height it glides to.</summary>
    public float Target
    {
        get => _position;
        set => _position = value;
    }

    /// <summary>The icon stands on its item's background, where the item has one.</summary>
    public void Show(float height, string icon, string text, string background = "", Action? onHide = null)
    {
        _onHide = onHide;
        _background.SetSprite(background);
        _icon.SetSprite(icon);
        (_label.Text, Position, _age, Alpha, Visible) = (text, new Vector2(0, height), 0, 0, true);
        BringToFront();
    }

    /// <summary>Sets the height it glides to.</summary>
    public void Move(float height) => _position = height;

    public void Hide()
    {
        Visible = false;
        _onHide?.Invoke();
    }

    protected override void OnUpdate()
    {
        _age += Time.Delta;
        Position = new Vector2(0, Maths.MoveTowards(Position.Y, _position, GlideSpeed * Time.Delta));
        Alpha = Math.Clamp(MathF.Min(_age / FadeIn, (Lifetime - _age) / FadeOut), 0, 1);
        if (_age >= Lifetime && Visible)
            Hide();
    }
}
