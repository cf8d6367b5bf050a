/*
 * Keeps one number, the distance scrolled, and places a body and a thumb from it. Drags on the
 * view, the wheel and drags on the thumb go through Scroll, which moves Offset unless the view is
 * locked. ArrangeContent works out the view length and the range that scrolling depends on, so
 * Range refreshes the canvas before it answers. Y grows upwards, so a vertical body rises as the
 * offset grows.
 */
namespace Ostrel.Engine.Interface;

/// <summary>Shows part of a larger widget, moved by dragging, by the wheel or by its bar. Added children go into that widget.</summary>
public class ScrollView : Widget, IDrag, IWheel
{
    private const float WheelStep = 64;
    private const float BarRoom = 14;
    private const float BarThickness = 6;

    private readonly Thumb _thumb;
    private float _offset;
    private float _range;
    private float _view;

    public ScrollView(Widget body, bool isHorizontal = false)
    {
        (Body, IsHorizontal, Masks) = (body, isHorizontal, true);
        _thumb = new Thumb(this);
        AddOwn(body);
        AddOwn(_thumb);
    }

    public event Action? Scrolled;

    public Widget Body { get; }
    public bool IsHorizontal { get; }

    /// <summary>Stops the player from scrolling; code still can.</summary>
    public bool IsLocked { get; set; }
    public Color BarColor { get; set; } = Color.White;

    /// <summary>How far the body can move; 0 when all of it is in view.</summary>
    public float Range
    {
        get
        {
            // Brings the layout up to date first, so that Offset is clamped against the body's
            // present length; without a canvas the last range stands.
            Canvas?.Refresh();
            return _range;
        }
    }

    /// <summary>The distance scrolled from the top, or from the left.</summary>
    public float Offset
    {
        get => Math.Clamp(_offset, 0, Range);
        set
        {
            Change(ref _offset, Math.Clamp(value, 0, Range));
            // Raised on each assignment, even when clamping leaves the offset where it was.
            Scrolled?.Invoke();
        }
    }

    /// <summary>0 at the start, 1 at the end.</summary>
    public float Progress
    {
        get => Range > 0 ? Offset / Range : 0;
        set => Offset = value * Range;
    }

    protected override Widget Content => Body;

    /// <summary>Scrolls just far enough to show a widget of the body.</summary>
    public void Reveal(Widget widget)
    {
        var (view, target) = (Padding.Shrink(Bounds), widget.ScreenRect);
        var (min, max) = (ScreenToLocal(target.Min), ScreenToLocal(target.Max));
        var (before, after) = IsHorizontal
            ? (view.X - min.X, max.X - view.Max.X)
            : (max.Y - view.Max.Y, view.Y - min.Y);
        // The start wins when the widget sticks out at both ends. With a view from y 0 to 200 and
        // a widget reaching up to 230, before is 30 and the offset drops by 30.
        Offset += before > 0 ? -before : MathF.Max(0, after);
    }

    public virtual void OnBeginDrag(PointerEvent pointer) { }

    public virtual void OnDrag(PointerEvent pointer) => Scroll(-Travel(pointer));

    public virtual void OnEndDrag(PointerEvent pointer) { }

    public void OnWheel(PointerEvent pointer) => Scroll(-pointer.Wheel * WheelStep);

    protected override Vector2 MeasureContent(float availableWidth)
    {
        // The bar's room is counted even if the body turns out to fit, since the view's height is
        // not known here.
        var size = Body.Measure(IsHorizontal ? float.PositiveInfinity : MathF.Max(0, availableWidth - BarRoom));
        return IsHorizontal
            ? new Vector2(MathF.Min(size.X, availableWidth), size.Y + BarRoom)
            : size with
            {
                X = size.X + BarRoom,
            };
    }

    protected override void ArrangeContent(Rect area)
    {
        _view = IsHorizontal ? area.Width : area.Height;
        var length = IsHorizontal ? Body.Measure(float.PositiveInfinity).X : Body.Measure(area.Width).Y;
        // Up to half a unit of overflow passes without a bar. A vertical body that needs one is
        // measured again in the narrower width, where it may come out longer.
        var room = length > _view + 0.5f ? BarRoom : 0;
        if (room > 0 && !IsHorizontal)
            length = Body.Measure(area.Width - room).Y;
        _range = room > 0 ? length - _view : 0;
        length = _view + _range;
        _offset = Math.Clamp(_offset, 0, _range);
        // Thumb is to view as view is to body: a view of 200 over a body of 800 gives a thumb of
        // 50, which has travelled 150 at the full offset of 600 and so ends flush.
        var bar = _range > 0 ? _view * _view / length : 0;
        var travelled = _range > 0 ? _offset * _view / length : 0;
        if (IsHorizontal)
        {
            Body.Place(new Rect(area.X - _offset, area.Y + room, length, area.Height - room));
            _thumb.Place(new Rect(area.X + travelled, area.Y, bar, room));
        }
        else
        {
            Body.Place(new Rect(area.X, area.Max.Y + _offset - length, area.Width - room, length));
            _thumb.Place(new Rect(area.Max.X - room, area.Max.Y - travelled - bar, room, bar));
        }
    }

    private void Scroll(float distance)
    {
        if (!IsLocked)
            Offset += distance;
    }

    /// <summary>The pointer's last movement towards the end of the body, in canvas units.</summary>
    private float Travel(PointerEvent pointer) =>
        (IsHorizontal ? pointer.Delta.X : -pointer.Delta.Y) / (Canvas?.PixelsPerUnit ?? 1);

    private sealed class Thumb(ScrollView view) : Widget, IDrag
    {
        /// <summary>
        /// Undoes the thumb's scale: with a view of 200 and a body of 800, moving it 10 units
        /// scrolls 40.
        /// </summary>
        public void OnDrag(PointerEvent pointer) =>
            view.Scroll(view.Travel(pointer) * (view._view + view._range) / view._view);

        protected internal override void Paint(Painter painter, Rect bounds)
        {
            // Paints 6 of the strip's 14 units, along the outer edge; the other 8 still belong to
            // the thumb.
            const float Clear = BarRoom - BarThickness;
            painter.Rounded(
                (view.IsHorizontal ? new Edges(0, Clear, 0, 0) : new Edges(Clear, 0, 0, 0)).Shrink(bounds),
                BarThickness / 2,
                view.BarColor
            );
        }
    }
}
