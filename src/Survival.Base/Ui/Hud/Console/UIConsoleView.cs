using System.Collections;
using System.Globalization;

namespace Survival.Ui;

/// <summary>A stack of short lines about items received. Lines for one item that arrive together become one.</summary>
public sealed class UIConsoleView : AbstractPanel
{
    private const int Lines = 5;
    private const float LineHeight = 40;
    private const float Interval = 0.2f;

    // The places of the visible lines, the oldest at the top; a new line slides into the first free one from just
    // beside it, so it passes no line on its way.
    private readonly Widget[] _points =
    [
        .. Enumerable.Range(0, Lines).Select(i => Place((Lines - 1 - i) * LineHeight)),
    ];
    private readonly List<UIConsoleElementComponent> _elements =
    [
        .. Enumerable.Range(0, Lines).Select(_ => new UIConsoleElementComponent()),
    ];

    /// <summary>How far left of its place a new line comes in.</summary>
    private const float SlideIn = 40;

    private readonly Widget _startPoint = Place(-LineHeight / 2);
    private readonly List<Element> _list = [];
    private readonly List<Point> _pointsList;
    private Routine? _routine;
    private readonly string _red = "red";
    private readonly string _white = "white";

    public UIConsoleView()
    {
        _pointsList = [.. _points.Select((point, index) => new Point { Index = index, transform = point })];
        Add(
            new Widget { _points, _startPoint, _elements }
                .Sized(Sizes.SidePanel, Lines * LineHeight)
                .ClickThrough()
                .Docked(HudRegion.BottomLeft, 100)
        );
    }

    public void Show(string icon, string message, int count, string background)
    {
        if (_list.Find(waiting => waiting.Message == message) is { } same)
            same.Count += count;
        else
            _list.Add(
                new Element
                {
                    Icon = icon,
                    Message = message,
                    Count = count,
                    Background = background,
                }
            );
        StopRoutine(_routine);
        _routine = StartRoutine(ShowElements());
    }

    /// <summary>A line has faded out: the lines below it move up one place.</summary>
    public void OnHide()
    {
        for (var i = 0; i < _pointsList.Count; i++)
        {
            var point = _pointsList[i];
            if (point.Element is { IsFree: false })
                continue;
            point.Element = null;
            if (i + 1 < _pointsList.Count && _pointsList[i + 1].Element is { } next)
            {
                point.Element = next;
                next.Move(point.transform.Position);
                _pointsList[i + 1].Element = null;
            }
        }
    }

    public Point? GetFreePoint() => _pointsList.Find(point => point.Element is null);

    private IEnumerator ShowElements()
    {
        if (_list.Count == 0)
        {
            _routine = null;
            yield break;
        }
        yield return Wait.Seconds(Interval);
        while (true)
        {
            if (GetFreePoint() is { } point && _elements.Find(line => line.IsFree) is { } line)
            {
                var element = _list[0];
                // One start for all the places sent lines shown 0.2 s apart up side by side, 20 units apart, each
                // over the other until the nearer had stopped: the start stands beside the place the line goes to.
                _startPoint.Position = point.transform.Position - new Vector2(SlideIn, 0);
                line.Show(
                    _startPoint.Position,
                    element.Icon,
                    string.Format(
                        CultureInfo.InvariantCulture,
                        " <color={2}>{0} {1}</color>",
                        element.Count,
                        element.Message,
                        element.Count < 0 ? _red : _white
                    ),
                    element.Background,
                    OnHide
                );
                line.Move(point.transform.Position);
                _list.RemoveAt(0);
                point.Element = line;
            }
            if (_list.Count == 0)
            {
                _routine = null;
                yield break;
            }
            yield return Wait.Seconds(Interval);
        }
    }

    // Anchored first: anchoring sets the place, and set the other way round every place stood at the foot, each line
    // drawn over the one before.
    private static Widget Place(float height) => new Widget().At(Anchor.BottomLeft, 0, height);

    /// <summary>A line waiting to be shown.</summary>
    public sealed class Element
    {
        public string Icon = "";
        public string Background = "";
        public string Message = "";
        public int Count;
    }

    /// <summary>A place for a line, and the line that stands there.</summary>
    public sealed class Point
    {
        public int Index;
        public Widget transform = new();
        public UIConsoleElementComponent? Element;
    }
}

/// <summary>One line: it fades in, stays a second and fades out, gliding to its place meanwhile.</summary>
public sealed class UIConsoleElementComponent : Row
{
    private const float FadeIn = 0.2f;
    private const float Held = 1;
    private const float FadeOut = 0.4f;
    private const float GlideSpeed = 100;
    private const float PictureSize = 28;

    private readonly Image _icon;
    private readonly Label _label = Labels.Strong().OneLine();
    private readonly Image _background;

    // A designer value that nothing reads.
#pragma warning disable CS0414
    private readonly float _size = 28;
#pragma warning restore CS0414

    // The place the line glides to.
    private Vector2 _position;
    private Action? _onHide;

    public UIConsoleElementComponent()
        : base(2)
    {
        (_background, _icon) = (new Image(null, PictureSize), new Image(null, PictureSize));
        this.Named("ItemLine")
            .With(_background.With(_icon.Inset(0)), _label)
            .Skinned(Theme.HudPill)
            .Padded(new Edges(8, 3, 14, 3))
            .At(Anchor.BottomLeft)
            .Hidden();
    }

    public bool IsFree => !Visible;

    /// <summary>The icon stands on its item's background, where the item has one.</summary>
    public void Show(Vector2 position, string icon, string text, string background, Action onHide)
    {
        _onHide = onHide;
        Position = position;
        _icon.SetSprite(icon);
        _background.SetSprite(background);
        _label.Text = text;
        (Alpha, Visible) = (0, true);
        this.FadeTo(1, FadeIn).OnComplete(() => this.FadeTo(0, FadeOut).SetDelay(Held).OnComplete(Hide));
        BringToFront();
    }

    /// <summary>Sets the place it glides to.</summary>
    public void Move(Vector2 position) => _position = position;

    public void Hide()
    {
        Visible = false;
        _onHide?.Invoke();
    }

    protected override void OnUpdate()
    {
        var (way, step) = (_position - Position, GlideSpeed * Time.Delta);
        Position = way.Length() <= step ? _position : Position + Vector2.Normalize(way) * step;
    }
}
