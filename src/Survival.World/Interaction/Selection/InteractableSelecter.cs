using Survival.Ui;

namespace Survival.Interaction;

/// <summary>The frame that shows which element to use: an outline, a pointing hand, a text and, if asked, a shadow around it.</summary>
public sealed class InteractableSelecter : Widget
{
    public const string HandSprite = "tutorial_hand";

    private const float HandSide = 56;
    private const float HandTravel = 10;
    private const float OutlineGap = 5;
    private const float TextWidth = 280;
    private const float LineWidth = 3;
    private const float LineEnd = 10;

    private readonly Widget _outline = new Widget { new Throb(0.04f) }.Floating(Anchor.Center);
    private readonly Image _hand = new Image(HandSprite, HandSide).Floating(Anchor.Center);
    private readonly Label _text = Labels.Strong().Do(label => label.MaxWidth = TextWidth);
    private readonly Widget _key = new();

    // Joins the text to the element it speaks of, for when the box has had to move away from the hand.
    private readonly Image _line = new Image(Theme.Gold).Floating(Anchor.Center);
    private readonly Image _lineEnd = new Image(Theme.Gold, LineEnd / 2).Floating(Anchor.Center);
    private readonly Widget _box;
    private readonly Widget[] _shadows =
    [
        .. Enumerable.Range(0, 4).Select(_ => new Image(Theme.Night.WithAlpha(0.45f)).Floating(Anchor.Center)),
    ];
    private InteractableHandForcedDirection _direction;
    private bool _isTextUp;

    // What the hand and the text must keep clear of, found again when the element moves or a little time passes.
    private const float KeepFor = 0.25f;
    private List<Rect> _keep = [];
    private (Widget? Element, Rect Rect, float Time) _kept;

    public InteractableSelecter()
    {
        _box = new Row { _key, _text }
            .Skinned(Theme.Bubble)
            .Padded(12, Gap.Small)
            .Floating(Anchor.Center);
        this.Floating(Anchor.Fill)
            .OnTop(DrawOrder.Tutorial)
            .ClickThrough()
            .With(_shadows)
            .With(_line, _lineEnd, _outline, _box, _hand)
            .Hidden();
    }

    /// <summary>The framed widget, or null.</summary>
    public Widget? Target { get; private set; }

    /// <summary>Frames the element, with the text of the key beside it (none for an empty key), in the current language.</summary>
    public void Select(InteractableElement element, string textKey)
    {
        if (Target != element.Widget)
        {
            Alpha = 0;
            _key.ClearChildren();
            if (element.SceneObject.Get<HotKey>() is { } hotKey)
                _key.Add(new KeyCap(hotKey.Key).At(Anchor.Center));
        }
        (Target, _direction, _isTextUp, Visible) = (element.Widget, element.ForcedDirection, element.IsTextUp, true);
        if (textKey.Length > 0)
            _text.Localize(textKey);
        else
            _text.Text = "";
        (_box.Visible, _key.Visible) = (textKey.Length > 0, _key.Children.Count > 0);
        _line.Visible = _lineEnd.Visible = _box.Visible;
        _hand.Visible = _direction != InteractableHandForcedDirection.WithoutHand;
        _outline.Visible = element.Type != InteractableViewType.Empty;
        _outline.Skin =
            element.Type == InteractableViewType.Circle
                ? Theme.Highlight with
                {
                    Radius = Theme.HudPill.Radius,
                }
                : Theme.Highlight;
        foreach (var shadow in _shadows)
            shadow.Visible = element.WithShadow;
    }

    public void Deselect() => (Target, Visible) = (null, false);

    /// <summary>The boxes on screen of the outline, the hand and the text, while they show.</summary>
    public IEnumerable<Rect> Marks() =>
        Visible && Alpha > 0 && SceneObject.IsActive
            ? new[] { _outline, _hand, _box }.Where(mark => mark.Visible).Select(mark => mark.ScreenRect)
            : [];

    protected override void OnLateUpdate()
    {
        // An element under another window, or scrolled out of its list, must not be pointed at through it.
        bool inView = Target is { IsDestroyed: false } && Controls.Reaches(Target);
        Alpha = inView ? 1 : 0;
        if (!inView || Target is null)
            return;

        var screen = Target.ScreenRect;
        var (min, max) = (ScreenToLocal(screen.Min), ScreenToLocal(screen.Max));
        var (centre, half) = ((min + max) / 2, (max - min) / 2 + new Vector2(OutlineGap));
        _outline.Sized(half.X * 2, half.Y * 2).Position = centre;
        PlaceShadows(centre, half);

        // The hand and the text keep clear of the other words, cells and buttons of the element's window.
        if (_kept.Element != Target || _kept.Rect != screen || Time.RealTime - _kept.Time > KeepFor)
            (_keep, _kept) = (ClearSpot.WordsAndControls(Target.Window, Target, this), (Target, screen, Time.RealTime));
        var keep = new List<Rect>(_keep);
        var side = HandSideOf(centre, half, keep);
        if (_hand.Visible)
            keep.Add(HandSweep(side, centre, half));
        _hand.Position = HandAt(side, centre, half, MathF.Sin(Time.RealTime * MathF.Tau));
        // The sprite points up.
        _hand.Angle = float.RadiansToDegrees(MathF.Atan2(side.X, -side.Y));

        PlaceBox(side, centre, half, keep);
        DrawLine(_box.Position, centre, half);
    }

    /// <summary>
    /// Puts the text on the first side that hides none of the window's other words and controls, nor the hand,
    /// and keeps within the window: first where the element asks for it (above) or else beside the hand, then
    /// above, then off the element's corner towards the middle of the screen (below it, or above if asked), then
    /// each other side.
    /// </summary>
    private void PlaceBox(Vector2 side, Vector2 centre, Vector2 half, List<Rect> keep)
    {
        var boxHalf = _box.PreferredSize / 2;
        var inwards = centre.X > 0 ? -1f : 1f;
        var (asked, other) = _isTextUp ? (1f, -1f) : (-1f, 1f);
        Vector2[] ways =
        [
            _isTextUp ? Vector2.UnitY : side,
            Vector2.UnitY,
            new(inwards, asked),
            new(inwards, other),
            -Vector2.UnitY,
            new(inwards, 0),
            new(-inwards, 0),
            new(-inwards, -1),
            new(-inwards, 1),
        ];
        var places = new List<Rect>();
        foreach (var way in ways.Distinct())
        {
            _box.Position = BoxAt(way, side, centre, half, boxHalf, inwards);
            if (_isTextUp && way == Vector2.UnitY && CardOf(Target!) is { } card)
                SlideWithin(_box, card.ScreenRect);
            places.Add(_box.ScreenRect);
        }
        var window = WindowOf(Target!)?.ScreenRect;
        if (ClearSpot.Choose(_outline.ScreenRect, keep, places, window) is { } spot)
            _box.ScreenPosition += spot.Center - _box.ScreenRect.Center;
    }

    private static Vector2 BoxAt(
        Vector2 way,
        Vector2 side,
        Vector2 centre,
        Vector2 half,
        Vector2 boxHalf,
        float inwards
    )
    {
        // Below a hand that comes from below, the text stands beside the hand, towards the middle.
        if (way == side && side == -Vector2.UnitY)
            return centre
                + side * (half.Y + Gap.Small + boxHalf.Y)
                + Vector2.UnitX * inwards * (HandSide / 2 + boxHalf.X);
        var reach = half + boxHalf + new Vector2(way == side ? HandSide + HandTravel : Gap.Small);
        return centre + way * reach;
    }

    private static Vector2 HandAt(Vector2 side, Vector2 centre, Vector2 half, float swing) =>
        centre + side * (MathF.Abs(Vector2.Dot(side, half)) + HandSide / 2 + HandTravel * swing);

    /// <summary>The screen box that the hand sweeps on that side as it beckons.</summary>
    private Rect HandSweep(Vector2 side, Vector2 centre, Vector2 half)
    {
        _hand.Position = HandAt(side, centre, half, -1);
        var near = _hand.ScreenRect;
        _hand.Position = HandAt(side, centre, half, 1);
        var far = _hand.ScreenRect;
        var (min, max) = (Vector2.Min(near.Min, far.Min), Vector2.Max(near.Max, far.Max));
        return new Rect(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }

    /// <summary>The outermost panel drawn around the element, if it stands in one.</summary>
    private static Widget? WindowOf(Widget element)
    {
        Widget? window = null;
        for (var holder = element.ParentWidget; holder is not null; holder = holder.ParentWidget)
            if (holder.Skin is not null)
                window = holder;
        return window;
    }

    /// <summary>The innermost panel drawn around the element, if it stands in one.</summary>
    private static Widget? CardOf(Widget element)
    {
        for (var holder = element.ParentWidget; holder is not null; holder = holder.ParentWidget)
            if (holder.Skin is not null)
                return holder;
        return null;
    }

    /// <summary>Words set above an element slide along to stay over the card it stands on, off its neighbour's.</summary>
    private static void SlideWithin(Widget box, Rect card)
    {
        var (rect, margin) = (box.ScreenRect, Gap.Small);
        if (rect.Width + 2 * margin > card.Width)
            return;
        var shift = MathF.Max(0, card.X + margin - rect.X) + MathF.Min(0, card.Max.X - margin - rect.Max.X);
        box.ScreenPosition += new Vector2(shift, 0);
    }

    /// <summary>From the middle of the box, which hides that end, to the nearest point of the outline.</summary>
    private void DrawLine(Vector2 box, Vector2 centre, Vector2 half)
    {
        var edge = Vector2.Clamp(box, centre - half, centre + half);
        var way = edge - box;
        _line.Sized(way.Length(), LineWidth).Position = (box + edge) / 2;
        _line.Angle = float.RadiansToDegrees(MathF.Atan2(way.Y, way.X));
        _lineEnd.Sized(LineEnd).Position = edge;
    }

    /// <summary>
    /// The side from which the hand comes: the one the element names; or else from below if there is room, since
    /// a button's figures stand above it, unless it would hide the window's other words or controls there, when
    /// it comes from the first side that hides none.
    /// </summary>
    private Vector2 HandSideOf(Vector2 centre, Vector2 half, List<Rect> keep)
    {
        switch (_direction)
        {
            case InteractableHandForcedDirection.Left:
                return -Vector2.UnitX;
            case InteractableHandForcedDirection.Right:
                return Vector2.UnitX;
            case InteractableHandForcedDirection.Up:
                return Vector2.UnitY;
            case InteractableHandForcedDirection.Down:
                return -Vector2.UnitY;
        }
        var usual = centre.Y - half.Y - HandSide > -Size.Y / 2 ? -Vector2.UnitY : Vector2.UnitY;
        var inwards = centre.X > 0 ? -Vector2.UnitX : Vector2.UnitX;
        Vector2[] sides = [usual, -usual, inwards, -inwards];
        foreach (var side in sides)
        {
            var sweep = HandSweep(side, centre, half);
            bool onScreen = sweep.X >= 0 && sweep.Y >= 0 && sweep.Max.X <= Screen.Width && sweep.Max.Y <= Screen.Height;
            if (onScreen && !keep.Any(sweep.Overlaps))
                return side;
        }
        return usual;
    }

    private void PlaceShadows(Vector2 centre, Vector2 half)
    {
        var far = Size;
        _shadows[0].Sized(far.X * 2, far.Y).Position = centre + new Vector2(0, half.Y + far.Y / 2);
        _shadows[1].Sized(far.X * 2, far.Y).Position = centre - new Vector2(0, half.Y + far.Y / 2);
        _shadows[2].Sized(far.X, half.Y * 2).Position = centre + new Vector2(half.X + far.X / 2, 0);
        _shadows[3].Sized(far.X, half.Y * 2).Position = centre - new Vector2(half.X + far.X / 2, 0);
    }
}
