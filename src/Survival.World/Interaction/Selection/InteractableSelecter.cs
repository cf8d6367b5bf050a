using Survival.Core;
using Survival.Ui;

namespace Survival.Interaction;

/// <summary>The frame that shows which element to use: an outline, a pointing hand, a text and, if asked, a shadow around it.</summary>
public sealed class InteractableSelecter : Widget
{
    public const string HandSprite = "tutorial_hand";

    private const float HandSide = 56;

    /// <summary>The sizes the round outlines are drawn at, which the element's size is given as a scale of.</summary>
    private static readonly Vector2 RoundSquareSize = new(200, 40),
        CircleSize = new(128, 128);

    private static readonly string AnimatorX = "X",
        AnimatorY = "Y",
        AnimatorLeft = "Left";

    private readonly InteractableHandAnimator _animator;
    private readonly Image _left = new Image(HandSprite, HandSide).Floating(Anchor.Center);
    private readonly Image _right = new Image(HandSprite, HandSide).Floating(Anchor.Center);
    private readonly Widget _canvas;
    private readonly InteractableShadow _shadow = new();
    private readonly InteractableText _textPush = new();
    private readonly Widget? _forMagnify = new Widget().Floating(Anchor.Center);
    private readonly Widget _circleObject = Outline(Theme.Highlight with { Radius = CircleSize.X / 2 });
    private readonly Widget _squareObject = new Widget().Floating(Anchor.Center);
    private readonly Widget _roundSquareObject = Outline(Theme.Highlight with { Radius = RoundSquareSize.Y / 2 });
    private readonly Widget _bigBlackSquare = Outline(
            new Skin(Theme.Night.WithAlpha(0)) { Border = Theme.Night.WithAlpha(0.6f), BorderWidth = 4 }
        )
        .Named("FocusShade");
    private readonly Widget[] _smallOrangeSquares = [Outline(Theme.Highlight)];
    private readonly Image _line = new Image(Theme.Gold).Floating(Anchor.Center);
    private readonly Image _point1 = new Image(Theme.Gold, 10).Floating(Anchor.Center);
    private readonly Image _point2 = new Image(Theme.Gold, 10).Floating(Anchor.Center);

    private Widget? _objectTransform;
    private InteractableViewType _type;
    private InteractableHandForcedDirection _direction;
    private bool _withShadow;
    private bool _parentUp;
    private float _center;
    private Vector3 _centerVect;
    private Vector3 _clampedVect;
    private float _canvasScaleX = 1;
    private float _canvasScaleY = 1;
    private Routine? _sizing;
    private bool _isMeasured;
    private bool _isSized;

    public InteractableSelecter()
    {
        _canvas = this;
        _animator = new InteractableHandAnimator(_left, _right, () => _objectTransform);
        _line.Tall(3);
        _forMagnify.With(_circleObject, _squareObject, _roundSquareObject);
        _squareObject.With(_bigBlackSquare).With(_smallOrangeSquares);
        _circleObject.Sized(CircleSize.X, CircleSize.Y);
        _roundSquareObject.Sized(RoundSquareSize.X, RoundSquareSize.Y);
        // Drawn above its window and out of any list's mask, which would cut the hand and the words off at the
        // list's edge.
        this.Floating(Anchor.Center)
            .OnTop(DrawOrder.Tutorial)
            .ClickThrough()
            .With(_shadow, _line, _point1, _point2, _forMagnify, _textPush, _left, _right)
            .With(_animator)
            .Hidden();
        SceneObject.Name = "InteractableSelecter";
    }

    /// <summary>The framed element, or null while the frame is put away.</summary>
    public Widget? Target => SceneObject.ActiveSelf ? _objectTransform : null;

    /// <summary>The boxes on screen of the outline, the hand and the text, while they show.</summary>
    public IReadOnlyList<Rect> Marks()
    {
        List<Rect> marks = [];
        AddMarks(marks);
        return marks;
    }

    /// <summary>Adds the boxes on screen of the outline, the hand and the text, while they show.</summary>
    public void AddMarks(List<Rect> marks)
    {
        if (!SceneObject.IsActive || _canvas.Alpha <= 0)
            return;
        AddMark(marks, Outline());
        AddMark(marks, _left);
        AddMark(marks, _right);
        AddMark(marks, _textPush);
    }

    /// <summary>The outline that shows, of the circle, the square and the rounded square.</summary>
    private Widget? Outline()
    {
        var outlines = _forMagnify?.Children ?? [];
        for (var i = 0; i < outlines.Count; i++)
            if (outlines[i].Visible)
                return outlines[i];
        return null;
    }

    private static void AddMark(List<Rect> marks, Widget? mark)
    {
        if (mark is { SceneObject.IsActive: true })
            marks.Add(mark.ScreenRect);
    }

    protected override void OnStart() => Measure();

    /// <summary>The screen's middle and the HUD's scale, taken when the frame first runs.</summary>
    // The first highlight comes before the frame's first frame, and would take its hand's side from a middle of 0.
    private void Measure()
    {
        _isMeasured = true;
        _center = Screen.Width / 2f;
        _centerVect = new Vector3(Screen.Width / 2f, Screen.Height / 2f, 0);
        if (HudController() is { } hud)
            _canvasScaleX = _canvasScaleY = hud.Scale;
        Scale = 1;
    }

    public void SetVisible(bool on)
    {
        foreach (var child in Children)
            if (child is Image image)
                image.Visible = on;
    }

    /// <summary>Frames the element; the text is a key in the player's language, or empty for none.</summary>
    public void Select(
        Widget objectTransform,
        InteractableViewType type,
        InteractableHandForcedDirection direction,
        bool withShadow,
        bool parentUp,
        string txt,
        bool isTextUp
    )
    {
        if (_forMagnify is null)
            return;
        SceneObject.SetActive(true);
        if (!_isMeasured)
            Measure();
        (_direction, _objectTransform, _type, _withShadow, _parentUp) = (
            direction,
            objectTransform,
            type,
            withShadow,
            parentUp
        );
        _circleObject.Visible = type == InteractableViewType.Circle;
        _squareObject.Visible = type == InteractableViewType.Square;
        _roundSquareObject.Visible = type == InteractableViewType.RoundSquare;

        AnchorToObject(objectTransform, parentUp);
        ScreenPosition = WorldPosition(objectTransform);
        (Scale, Angle) = (1, 0);
        HandAnimationStart();
        (_canvas.Alpha, _isSized) = (0, false);

        bool hasText = txt.Length > 0;
        _textPush.Visible = _line.Visible = _point1.Visible = _point2.Visible = hasText;
        if (hasText)
            _textPush.Show(objectTransform, txt, SetLine, isTextUp);

        // The tree switches the frame off and on again right after this call, which would stop a routine of the
        // frame's own and leave it unseen: the sizing runs on its own.
        _sizing?.Stop();
        _sizing = Routine.Start(SetSizeAndShadow());
    }

    public void HandAnimationStart()
    {
        if (_objectTransform is null)
            return;
        var element = WorldPosition(_objectTransform);
        if (_direction == InteractableHandForcedDirection.None)
        {
            bool isRight = element.X > _center;
            (_left.Visible, _right.Visible) = (isRight, !isRight);
            _animator.SetBool(AnimatorLeft, isRight);
            // Towards the middle of the screen, y up.
            var toCentre = new Vector3(_centerVect.X - element.X, element.Y - _centerVect.Y, 0);
            _clampedVect = toCentre == Vector3.Zero ? Vector3.Zero : FreeSide(Vector3.Normalize(toCentre));
            _animator.SetFloat(AnimatorX, _clampedVect.X);
            _animator.SetFloat(AnimatorY, _clampedVect.Y);
            return;
        }

        if (ParentWidget is not { } parent)
            return;
        var (own, room) = (ScreenPosition, parent.ScreenRect);
        // The frame's place in its parent, from the parent's lower left corner, y up.
        var local = new Vector3(own.X - room.X, room.Max.Y - own.Y, 0);
        bool flag = _direction
            is InteractableHandForcedDirection.Up
                or InteractableHandForcedDirection.Down
                or InteractableHandForcedDirection.FromParentCenter
            ? local.X > room.Width / 2
            : _direction == InteractableHandForcedDirection.Left;
        (_left.Visible, _right.Visible) = (flag, !flag);
        _animator.SetBool(AnimatorLeft, flag);
        _clampedVect = _direction switch
        {
            InteractableHandForcedDirection.Left => new Vector3(-1, 0, 0),
            InteractableHandForcedDirection.Right => new Vector3(1, 0, 0),
            InteractableHandForcedDirection.Up => new Vector3(0, 1, 0),
            InteractableHandForcedDirection.Down => new Vector3(0, -1, 0),
            InteractableHandForcedDirection.FromParentCenter => Unit(
                new Vector3(room.Width / 2, room.Height / 2, 0) - local
            ),
            _ => _clampedVect,
        };
        _animator.SetFloat(AnimatorX, _clampedVect.X);
        _animator.SetFloat(AnimatorY, -_clampedVect.Y);
        if (_direction == InteractableHandForcedDirection.WithoutHand)
            _left.Visible = _right.Visible = false;
    }

    /// <summary>
    /// The side of the element the hand stands on: towards the middle of the screen, or else the nearest turn from it
    /// on which the hand hides none of the window's cells, buttons and words; a hand on another button read as
    /// pointing at that one.
    /// </summary>
    private Vector3 FreeSide(Vector3 toCentre)
    {
        if (_objectTransform is not { IsDestroyed: false } element || element.Window is not { } window)
            return toCentre;
        var own = element.ScreenRect;
        var keep = ClearSpot.WordsAndControls(window, element, this);
        var hand = HandSide * _canvasScaleX;
        var towards = MathF.Atan2(toCentre.Y, toCentre.X);
        Rect Place(Vector2 side)
        {
            var edge = MathF.Min(
                side.X == 0 ? float.MaxValue : own.Width / 2 / MathF.Abs(side.X),
                side.Y == 0 ? float.MaxValue : own.Height / 2 / MathF.Abs(side.Y)
            );
            // The side is given y up, the screen's boxes y down.
            var middle = own.Center + new Vector2(side.X, -side.Y) * (edge + hand / 2);
            return new Rect(middle.X - hand / 2, middle.Y - hand / 2, hand, hand);
        }
        bool OnScreen(Rect place) =>
            place.X >= 0 && place.Y >= 0 && place.Max.X <= Screen.Width && place.Max.Y <= Screen.Height;
        foreach (var turn in new[] { 0, 1, -1, 2, -2, 3, -3, 4 })
        {
            var angle = towards + turn * MathF.PI / 4;
            var side = new Vector2(MathF.Round(MathF.Cos(angle), 5), MathF.Round(MathF.Sin(angle), 5));
            if (turn != 0)
                side = new Vector2(MathF.Sign(side.X), MathF.Sign(side.Y)) switch
                {
                    var square when square.X != 0 && square.Y != 0 => Vector2.Normalize(square),
                    var straight => straight,
                };
            var place = Place(side);
            if (OnScreen(place) && !keep.Any(place.Overlaps))
                return new Vector3(side, 0);
        }
        return toCentre;
    }

    /// <summary>
    /// The box on screen that the hand beckons over, on the side it was given, while it shows; the words keep off it,
    /// since a hand laid over "Start the work" read "[hand]art the work".
    /// </summary>
    public Rect? HandPlace()
    {
        if (
            _objectTransform is not { IsDestroyed: false } element
            || !(_left.Visible || _right.Visible)
            || _clampedVect == Vector3.Zero
        )
            return null;
        var (own, side) = (element.ScreenRect, new Vector2(_clampedVect.X, _clampedVect.Y));
        // With the beckoning's travel either way.
        var hand = (HandSide + 2 * 10) * _canvasScaleX;
        var edge = MathF.Min(
            side.X == 0 ? float.MaxValue : own.Width / 2 / MathF.Abs(side.X),
            side.Y == 0 ? float.MaxValue : own.Height / 2 / MathF.Abs(side.Y)
        );
        var middle = own.Center + new Vector2(side.X, -side.Y) * (edge + HandSide * _canvasScaleX / 2);
        return new Rect(middle.X - hand / 2, middle.Y - hand / 2, hand, hand);
    }

    public void Deselect()
    {
        if (IsDestroyed)
            return;
        _sizing?.Stop();
        Transform.SetParent(null);
        (SceneManager.Find(SceneNames.GAME) ?? Scene.Active).Add(SceneObject);
        SceneObject.SetActive(false);
        (_canvas.Alpha, _isSized) = (0, false);
    }

    protected override void OnLateUpdate()
    {
        if (_objectTransform is not { IsDestroyed: false } element)
            return;
        var at = WorldPosition(element);
        if (ScreenPosition != at)
            ScreenPosition = at;
        if (_isSized)
            _canvas.Alpha = IsCovered(element) ? 0 : 1;
    }

    /// <summary>
    /// A window opened over the framed element (the Keeper's words over the travel card's Fly) hides it: the hand and
    /// its words wait under that window until it goes, rather than stand on it over nothing that can be pressed.
    /// </summary>
    private static bool IsCovered(Widget element) => InterfaceSystem.Current.ReachablePoint(element) is null;

    private static Widget Outline(Skin skin) => new Widget().Floating(Anchor.Center).Skinned(skin);

    private static Vector3 Unit(Vector3 way) => way == Vector3.Zero ? Vector3.Zero : Vector3.Normalize(way);

    /// <summary>Where an element stands on the screen: the middle of its box.</summary>
    private static Vector2 WorldPosition(Widget element) => element.ScreenRect.Center;

    private static UIHudController? HudController() => SceneObject.FindAny<UIHudController>();

    private void AnchorToObject(Widget element, bool parentUp)
    {
        var anchor = parentUp ? element.ParentWidget?.ParentWidget : element.ParentWidget;
        if (anchor is not { SceneObject.IsActive: true })
            return;
        Transform.SetParent(anchor.Transform, false);
        Transform.SetAsLastSibling();
    }

    private IEnumerator SetSizeAndShadow()
    {
        yield return Wait.EndOfFrame;
        if (IsDestroyed || _objectTransform is not { IsDestroyed: false } element || _forMagnify is null)
            yield break;
        (_canvas.Alpha, _isSized) = (IsCovered(element) ? 0 : 1, true);
        var size = element.Size;
        switch (_type)
        {
            case InteractableViewType.Square:
                Magnify(Vector2.One);
                var square = size + new Vector2(3);
                foreach (var small in _smallOrangeSquares)
                    small.Sized(square.X, square.Y);
                _bigBlackSquare.Sized(square.X * 1.375f, square.Y * 1.375f);
                break;
            case InteractableViewType.RoundSquare:
                Magnify(new Vector2(size.X / RoundSquareSize.X, size.Y / RoundSquareSize.Y));
                break;
            case InteractableViewType.Circle:
                Magnify(new Vector2(size.X / CircleSize.X, size.Y / CircleSize.Y));
                break;
        }
        _shadow.Visible = _withShadow;
        if (_withShadow)
            SetShadow(_type);
        else
            AnchorToObject(element, _parentUp);
        // Laid out now, the window shows what the hand must keep off.
        HandAnimationStart();
    }

    /// <summary>
    /// Scales the outlines by the element's size. A widget scales only alike on both axes, so each round outline
    /// is drawn at its own size times the scale instead.
    /// </summary>
    private void Magnify(Vector2 scale)
    {
        _circleObject.Sized(CircleSize.X * scale.X, CircleSize.Y * scale.Y);
        _roundSquareObject.Sized(RoundSquareSize.X * scale.X, RoundSquareSize.Y * scale.Y);
    }

    private void SetShadow(InteractableViewType type)
    {
        if (SceneObject.FindAny<UIHudInterface>() is not { } hud)
            return;
        // Its place on the screen is kept; the canvas's own turn of the axes is not taken into the frame.
        var at = ScreenPosition;
        Transform.SetParent(hud.Transform, false);
        Transform.SetAsLastSibling();
        ScreenPosition = at;
        var around = type == InteractableViewType.Square ? _smallOrangeSquares[0] : _objectTransform!;
        _shadow.Show(type, around.Size);
    }

    /// <summary>Joins the text box to the side of the element it stands on.</summary>
    private void SetLine()
    {
        if (_objectTransform is not { IsDestroyed: false } element)
            return;
        _point1.ScreenPosition = _textPush.ScreenPosition;
        var own = ScreenPosition;
        float towards = _point1.ScreenPosition.X < own.X ? -1 : 1;
        _point2.ScreenPosition = own + new Vector2(towards * element.Size.X / 2 * _canvasScaleX, 0);
        DrawLine(_point1.ScreenPosition, _point2.ScreenPosition);
    }

    private void DrawLine(Vector2 point1, Vector2 point2)
    {
        // The screen's y runs down: the turn is worked out with y up, then turned the screen's way.
        var difference = new Vector2(point1.X - point2.X, point2.Y - point1.Y);
        var inCanvas = new Vector2(difference.X / _canvasScaleX, difference.Y / _canvasScaleY);
        _line.Wide(inCanvas.Length() / Scale);
        _line.ScreenPosition = (point1 + point2) / 2;
        float distance = difference.Length();
        float angle = distance > 0 ? float.RadiansToDegrees(MathF.Acos(difference.X / distance)) : 0;
        bool isBelow = point1.Y > point2.Y;
        _line.Angle = -(isBelow ? -angle : angle);
    }
}

/// <summary>Darkens the screen around the framed element, leaving a hole the size of it.</summary>
public sealed class InteractableShadow : Widget
{
    private const float Far = 4000;

    // The interface's y runs down the screen.
    private readonly Widget _up = Panel(new Vector2(0.5f, 1));
    private readonly Widget _down = Panel(new Vector2(0.5f, 0));
    private readonly Widget _left = Panel(new Vector2(1, 0.5f));
    private readonly Widget _right = Panel(new Vector2(0, 0.5f));
    private readonly Widget _center = new Widget()
        .Floating(Anchor.Center)
        .Skinned(new Skin(Theme.Night.WithAlpha(0)) { Border = Theme.Night.WithAlpha(0.45f), BorderWidth = 24 });

    public InteractableShadow() => this.Floating(Anchor.Center).With(_up, _down, _left, _right, _center).Hidden();

    /// <summary>Lays the panels round a box of this size about the frame's middle.</summary>
    public void Show(InteractableViewType type, Vector2 size)
    {
        var (w, h) = (size.X, size.Y);
        _up.Position = new Vector2(0, -h / 2);
        _down.Position = new Vector2(0, h / 2);
        _left.Position = new Vector2(-w / 2, 0);
        _right.Position = new Vector2(w / 2, 0);
        _left.Sized(Far, h);
        _right.Sized(Far, h);
        _center.Visible = type == InteractableViewType.Circle;
        if (type != InteractableViewType.Square)
            _center.Sized(w, h);
    }

    private static Widget Panel(Vector2 pivot) =>
        new Image(Theme.Night.WithAlpha(0.45f)).Floating(Anchor.Center with { Pivot = pivot }).Sized(Far, Far);
}

/// <summary>The hint's box of words beside an element; it grows with its text and tells when it has.</summary>
public sealed class InteractableText : Widget
{
    private const float TextWidth = 280;

    private readonly Label _text = Labels.Strong().Centered().Do(label => label.MaxWidth = TextWidth);
    private readonly Widget _back = new Widget().Floating(Anchor.Center).Skinned(Theme.Bubble);
    private readonly Label _rectText;
    private float _startWidth;
    private Widget? _obj;
    private bool _withPos;
    private Action? _onSet;
    private float _canvasScaleX = 1;
    private float _canvasScaleY = 1;
    private float _newSizeX;
    private float _newSizeY;
    private float _newPosX;
    private float _side = 1;
    private bool _isUp;
    private Vector2 _placedBeside;

    public InteractableText()
    {
        _rectText = _text;
        this.Floating(Anchor.Center).ClickThrough().With(_back, _text.Floating(Anchor.Center)).Hidden();
    }

    public string Text => _text.Text;

    /// <summary>Shows the text beside the element, above or below it, or at a set place beside it.</summary>
    /// <param name="isKey">The frame gives the key, so that its words follow a change of language while they show.</param>
    public void Show(Widget element, string txt, Action? onSet, bool upPos, bool withPos = false, bool isKey = true)
    {
        if (isKey)
            _text.Localize(txt);
        else
            _text.Text = txt;
        _startWidth = 0;
        if (SceneObject.FindAny<UIHudController>() is not { } hud)
            return;
        _canvasScaleX = _canvasScaleY = hud.Scale;
        (_obj, _withPos, _onSet, _isUp) = (element, withPos, onSet, upPos);
        PlaceBeside(element);
    }

    private void PlaceBeside(Widget element)
    {
        var at = _placedBeside = element.ScreenRect.Center;
        float half = element.Size.X / 2;
        _newPosX = half + 20 * _canvasScaleX;
        _side = at.X > Screen.Width / 2f ? -1 : 1;
        ScreenPosition = new Vector2(
            at.X + _side * (half + 150 * _canvasScaleX),
            _isUp ? at.Y - 150 * _canvasScaleY : at.Y + 150 * _canvasScaleY
        );
        SetBackSize();
    }

    protected override void OnUpdate()
    {
        // An element that is laid out elsewhere after its hint was given (the HUD's row of buttons as a game resumes)
        // takes the frame with it, and the words set beside its first place would run off the screen: they are set
        // down beside it again.
        if (!_withPos && _obj is { IsDestroyed: false } element)
            if (Vector2.DistanceSquared(element.ScreenRect.Center, _placedBeside) > 1)
            {
                PlaceBeside(element);
                _onSet?.Invoke();
                return;
            }
        float width = _rectText.PreferredSize.X;
        if (width <= _startWidth)
            return;
        _startWidth = width;
        SetBackSize();
        _onSet?.Invoke();
    }

    private void SetBackSize()
    {
        if (_withPos)
            Position = new Vector2(_newPosX, 0);
        var text = _rectText.PreferredSize;
        (_newSizeX, _newSizeY) = (text.X + 35, text.Y + 35 * _canvasScaleY);
        _back.Sized(_newSizeX, _newSizeY);
        this.Sized(_newSizeX, _newSizeY);
        if (!_withPos)
        {
            KeepOnScreen();
            KeepOffWords();
        }
    }

    /// <summary>
    /// Words set down on the window's cells and texts (the fibre that a rope is made of, under "Start the work") hide
    /// what they speak of: they go to the first of the other corners round the element that covers none, keeping
    /// the first place when each covers something.
    /// </summary>
    private void KeepOffWords()
    {
        if (_obj is not { IsDestroyed: false } element || element.Window is not { } window)
            return;
        var size = new Vector2(_newSizeX * _canvasScaleX, _newSizeY * _canvasScaleY);
        var (at, across, along) = (
            element.ScreenRect.Center,
            element.Size.X / 2 * _canvasScaleX + 150 * _canvasScaleX,
            150 * _canvasScaleY
        );
        var first = ScreenPosition;
        Vector2 Corner(float side, bool up) => new(at.X + side * across, up ? at.Y - along : at.Y + along);
        // Last, the words just beside the element, level with it, then just over or under it, flush with one of its
        // ends: when every corner hid something (a perk's button has words and cells above, below and on either
        // side), the card's own blank beside or over the button is free.
        var (halfX, halfY) = (element.Size.X / 2 * _canvasScaleX, element.Size.Y / 2 * _canvasScaleY);
        Vector2 Beside(float side) => new(at.X + side * (halfX + Gap.Medium + size.X / 2), at.Y);
        Vector2 Flush(float side, float over) =>
            new(at.X + side * (halfX - size.X / 2), at.Y + over * (halfY + Gap.Small + size.Y / 2));
        var corners = new[]
        {
            first,
            Corner(_side, !_isUp),
            Corner(-_side, _isUp),
            Corner(-_side, !_isUp),
            Beside(-_side),
            Beside(_side),
            Flush(_side, -1),
            Flush(_side, 1),
            Flush(-_side, -1),
            Flush(-_side, 1),
        }.Select(centre => ClearSpot.Around(centre, size));
        // Set down by a button at a window's side, the words stood half over its edge: each corner is tried as it
        // stands, then pulled in to lie whole inside the window, and one across the edge comes after those.
        var panel = element.SceneObject.GetInParents<Frame>()?.Main.ScreenRect;
        var places = panel is { } edge ? corners.Concat(corners.Select(place => Inside(place, edge))) : corners;
        var keep = ClearSpot.WordsAndControls(window, element, ParentWidget ?? this);
        if (ParentWidget is InteractableSelecter { } frame && frame.HandPlace() is { } hand)
            keep.Add(hand);
        if (ClearSpot.Choose(element.ScreenRect, keep, places, panel) is { } chosen && chosen.Center != first)
            ScreenPosition = chosen.Center;
    }

    /// <summary>The box moved just far enough to lie inside the window's panel, a margin off its edges.</summary>
    private static Rect Inside(Rect box, Rect panel)
    {
        const float Margin = 8;
        var (low, high) = (panel.Min + new Vector2(Margin), panel.Max - new Vector2(Margin) - box.Size);
        return high.X < low.X || high.Y < low.Y
            ? box
            : box with
            {
                X = Math.Clamp(box.X, low.X, high.X),
                Y = Math.Clamp(box.Y, low.Y, high.Y),
            };
    }

    /// <summary>
    /// A box 150 off an element near the screen's edge, such as a tab along a window's top, would be cut by the edge
    /// and its words lost: it moves in just far enough to show whole.
    /// </summary>
    private void KeepOnScreen()
    {
        const float Margin = 8;
        var half = new Vector2(_newSizeX * _canvasScaleX, _newSizeY * _canvasScaleY) / 2 + new Vector2(Margin);
        var at = ScreenPosition;
        var inside = new Vector2(
            half.X * 2 < Screen.Width ? Math.Clamp(at.X, half.X, Screen.Width - half.X) : Screen.Width / 2f,
            half.Y * 2 < Screen.Height ? Math.Clamp(at.Y, half.Y, Screen.Height - half.Y) : Screen.Height / 2f
        );
        if (inside != at)
            ScreenPosition = inside;
    }
}

/// <summary>Beckons with whichever hand shows, along the side the frame gives as "X" and "Y" (y up); "Left" mirrors it.</summary>
public sealed class InteractableHandAnimator(Image left, Image right, Func<Widget?> element) : Component
{
    private const float HandSide = 56;
    private const float Travel = 10;

    private readonly Dictionary<string, float> _parameters = [];

    public void SetFloat(string name, float value) => _parameters[name] = value;

    public void SetBool(string name, bool value) => _parameters[name] = value ? 1 : 0;

    public float GetFloat(string name) => _parameters.GetValueOrDefault(name);

    protected override void OnLateUpdate()
    {
        var side = new Vector2(GetFloat("X"), GetFloat("Y"));
        if (side == Vector2.Zero || element() is not { IsDestroyed: false } target)
            return;
        // y up as given, y down on the screen.
        side = Vector2.Normalize(side with { Y = -side.Y });
        var half = target.Size / 2;
        // From the middle to where that slant leaves the element: reaching as far as the element is wide along a slant
        // set the hand of a wide button far above it, on the buttons and cells beside it.
        float edge = MathF.Min(
            side.X == 0 ? float.MaxValue : half.X / MathF.Abs(side.X),
            side.Y == 0 ? float.MaxValue : half.Y / MathF.Abs(side.Y)
        );
        float reach = edge + HandSide / 2 + Travel * MathF.Sin(Time.RealTime * MathF.Tau);
        bool mirrored = GetFloat("Left") != 0;
        foreach (var hand in new[] { left, right })
        {
            hand.Position = side * reach;
            // The sprite points up; it is turned to point back at the element.
            hand.Angle = float.RadiansToDegrees(MathF.Atan2(side.X, -side.Y));
            hand.Transform.LocalScale = new Vector3(mirrored ? -1 : 1, 1, 1);
        }
    }
}
