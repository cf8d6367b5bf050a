using System.Collections;

namespace Ostrel.Engine.Interface;

/// <summary>
/// A rectangle of the interface, on a scene object of its own. By itself it stacks its children, each placed by its
/// anchor; it is as large as its largest child unless it is given a size or stretched.
/// </summary>
public class Widget : Component, IEnumerable<Widget>
{
    private readonly List<Widget> _children = [];
    private bool _childrenStale = true;
    private bool _needsArrange = true;

    // A floating widget that was only shifted is placed again by its parent alone; those above it merely pass the
    // arrangement down, so that a marker moving every frame does not lay out the whole screen again.
    private bool _isShifted,
        _holdsShifted;

    // Two widths are kept: placing by an anchor asks for the natural width first, then the height at that width.
    private (float Available, Vector2 Size)? _measured,
        _measuredBefore;
    private Vector2? _placedAt;
    private Rect _bounds;

    public Widget() => SceneObject.Name = GetType().Name;

    /// <summary>Whether the widget's own object is switched on. A hidden widget takes no room.</summary>
    public bool Visible
    {
        get => SceneObject.ActiveSelf;
        set => SceneObject.SetActive(value);
    }

    public float? Width
    {
        get;
        set => Change(ref field, value);
    }
    public float? Height
    {
        get;
        set => Change(ref field, value);
    }
    public float MinWidth
    {
        get;
        set => Change(ref field, value);
    }
    public float MinHeight
    {
        get;
        set => Change(ref field, value);
    }
    public float MaxWidth
    {
        get;
        set => Change(ref field, value);
    } = float.PositiveInfinity;
    public float MaxHeight
    {
        get;
        set => Change(ref field, value);
    } = float.PositiveInfinity;
    public Edges Padding
    {
        get;
        set => Change(ref field, value);
    }
    public Edges Margin
    {
        get;
        set => Change(ref field, value);
    }
    public Anchor Anchor
    {
        get;
        set => Change(ref field, value);
    } = Anchor.Fill;

    /// <summary>The shift from where the anchor or the parent's layout puts the widget, y up.</summary>
    public Vector2 Position
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            // A shift changes no size: the parents only place their children again, without measuring anything.
            if (IsFloating)
                MarkShifted();
            else
                for (var widget = ParentWidget; widget is not null; widget = widget.ParentWidget)
                    widget._needsArrange = true;
        }
    }

    /// <summary>The widget's share of the spare room in a row or a column.</summary>
    public float Weight
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>A floating widget is placed by its anchor over the whole parent and adds nothing to the parent's size.</summary>
    public bool IsFloating
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>Lifts the widget and its children out of the canvas's order, and out of any mask, to be drawn at this one.</summary>
    public int? Order { get; set; }

    public Skin? Skin { get; set; }

    /// <summary>The opacity of the widget together with its children.</summary>
    public float Alpha { get; set; } = 1;

    /// <summary>Whether children are cut off at the widget's edges.</summary>
    public bool Masks { get; set; }

    /// <summary>Whether the pointer stops here. Unless set, it does on a widget with a skin or a pointer handler.</summary>
    public bool? BlocksPointer { get; set; }

    /// <summary>Lets the pointer through the widget and all its children.</summary>
    public bool IgnoresPointer { get; set; }

    public Widget? ParentWidget
    {
        get
        {
            for (var above = Transform.Parent; above is not null; above = above.Parent)
                if (above.SceneObject.Get<Widget>() is { } widget)
                    return widget;
            return null;
        }
    }

    public Canvas? Canvas => this as Canvas ?? ParentWidget?.Canvas;

    /// <summary>The child widgets, hidden ones included, in drawing order.</summary>
    public IReadOnlyList<Widget> Children => ChildList;

    /// <summary>The laid-out rectangle around the widget's pivot, in canvas units.</summary>
    public Rect Bounds
    {
        get
        {
            Canvas?.Refresh();
            return _bounds;
        }
    }

    public Vector2 Size => Bounds.Size;

    /// <summary>The size the widget asks for when nothing limits it.</summary>
    public Vector2 PreferredSize => Measure(float.PositiveInfinity) - Margin.Total;

    /// <summary>The box around the widget in screen pixels; empty when it is behind the camera.</summary>
    public Rect ScreenRect =>
        Bounds is var bounds && ToScreen() is { } matrix ? Geometry.Around(bounds, matrix) : default;

    /// <summary>The pivot in screen pixels. Setting it changes <see cref="Position"/>, so it outlasts a new layout.</summary>
    public Vector2 ScreenPosition
    {
        get
        {
            Canvas?.Refresh();
            return ToScreen()?.Translation ?? default;
        }
        set
        {
            Canvas?.Refresh();
            if (ParentWidget is { } parent && _placedAt is { } placed)
                Position += parent.ScreenToLocal(value) - placed;
        }
    }

    /// <summary>The uniform scale about the pivot. It does not affect layout.</summary>
    public float Scale
    {
        get => Transform.LocalScale.X;
        set => Transform.LocalScale = new Vector3(value);
    }

    /// <summary>The turn about the pivot, in degrees anticlockwise.</summary>
    public float Angle
    {
        get => Transform.LocalEulerAngles.Z;
        set => Transform.LocalEulerAngles = new Vector3(0, 0, value);
    }

    /// <summary>Where <see cref="Add"/> puts children; a frame or a list names its inner part.</summary>
    protected virtual Widget Content => this;

    /// <summary>Whether a row may make the widget narrower than it asks to be.</summary>
    internal bool CanShrink => Width is null;

    internal Rect LaidOutBounds => _bounds;

    internal List<Widget> ChildList
    {
        get
        {
            if (!_childrenStale)
                return _children;
            _childrenStale = false;
            _children.Clear();
            Collect(Transform);
            return _children;
        }
    }

    /// <summary>The shown children that take part in the layout.</summary>
    protected IEnumerable<Widget> Flow => ChildList.Where(InFlow);

    /// <summary>Whether a child takes its turn in the layout, rather than float or hide.</summary>
    protected static bool InFlow(Widget child) => child.Visible && !child.IsFloating;

    /// <summary>Adds a widget as a child, or any other component to the widget's own object.</summary>
    public void Add(Component component)
    {
        if (component is not Widget child)
            SceneObject.Add(component);
        else if (child.IsFloating || Content == this)
            AddOwn(child);
        else
            Content.Add(child);
    }

    public void Add(IEnumerable<Widget> children)
    {
        foreach (var child in children.ToArray())
            Add((Component)child);
    }

    public void Add(Widget child) => Add((Component)child);

    /// <summary>Removes and destroys every child.</summary>
    public void ClearChildren()
    {
        foreach (var child in Content.ChildList.ToArray())
        {
            child.Visible = false;
            child.SceneObject.Destroy();
            child.Transform.SetParent(null, false);
        }
    }

    public void BringToFront() => Transform.SetAsLastSibling();

    public void SendToBack() => Transform.SetAsFirstSibling();

    /// <summary>Every widget below this one, depth first, hidden ones included.</summary>
    public IEnumerable<Widget> Descendants() => ChildList.SelectMany(child => child.Descendants().Prepend(child));

    /// <summary>The window the widget stands in: the nearest widget, itself included, drawn at an order of its own, else the outermost.</summary>
    public Widget Window
    {
        get
        {
            var window = this;
            while (window.Order is null && window.ParentWidget is { } parent)
                window = parent;
            return window;
        }
    }

    /// <summary>The part of a screen rectangle that the scroll lists around this widget leave in view.</summary>
    public Rect InView(Rect rect)
    {
        for (var list = SceneObject.GetInParents<ScrollView>(); list is not null; )
        {
            rect = Geometry.Common(rect, list.ScreenRect);
            list = list.ParentWidget?.SceneObject.GetInParents<ScrollView>();
        }
        return rect;
    }

    public bool IsWithin(Widget ancestor) => this == ancestor || ParentWidget?.IsWithin(ancestor) == true;

    public Vector2 ScreenToLocal(Vector2 point)
    {
        Canvas?.Refresh();
        return ToScreen() is { } matrix && Matrix3x2.Invert(matrix, out var inverse)
            ? Vector2.Transform(point, inverse)
            : default;
    }

    public IEnumerator<Widget> GetEnumerator() => Content.ChildList.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    internal virtual bool Covers(Vector2 localPoint) => LaidOutBounds.Contains(localPoint);

    /// <summary>Marks the layout as stale. It is worked out again only when something draws, hits or measures.</summary>
    public void InvalidateLayout()
    {
        for (var widget = this; widget is not null; widget = widget.ParentWidget)
        {
            (widget._measured, widget._measuredBefore) = (null, null);
            widget._needsArrange = true;
        }
    }

    /// <summary>The size the widget asks for, margins included, when it may be this wide at most.</summary>
    public Vector2 Measure(float availableWidth)
    {
        if (_measured is { } known && known.Available == availableWidth)
            return known.Size;
        if (_measuredBefore is { } older && older.Available == availableWidth)
        {
            (_measured, _measuredBefore) = (older, _measured);
            return older.Size;
        }
        var limit = Width ?? MathF.Min(availableWidth - Margin.Total.X, MaxWidth);
        var content =
            Width is null || Height is null
                ? MeasureContent(MathF.Max(0, limit - Padding.Total.X)) + Padding.Total
                : default;
        var size =
            Margin.Total
            + new Vector2(
                Width ?? Limit(content.X, MinWidth, MaxWidth),
                Height ?? Limit(content.Y, MinHeight, MaxHeight)
            );
        (_measured, _measuredBefore) = ((availableWidth, size), _measured);
        return size;
    }

    /// <summary>Puts the widget in a rectangle of its parent's space, margins included.</summary>
    public void Place(Rect slot)
    {
        _isShifted = false;
        var rect = Margin.Shrink(slot);
        var pivot = rect.Size * Anchor.Pivot;
        var position = rect.Min + pivot + Position;
        // Code that moves the transform itself keeps its position for as long as the layout has nothing new to say.
        if (_placedAt != position)
        {
            _placedAt = position;
            Transform.LocalPosition = new Vector3(position, 0);
        }
        Arrange(new Rect(-pivot.X, -pivot.Y, rect.Width, rect.Height));
    }

    internal void Arrange(Rect bounds)
    {
        if (!_needsArrange && bounds == _bounds)
        {
            if (_holdsShifted)
                PlaceShifted();
            return;
        }
        (_needsArrange, _holdsShifted) = (false, false);
        _bounds = bounds;
        ArrangeContent(Padding.Shrink(bounds));
        foreach (var child in ChildList)
            if (child.IsFloating && child.Visible)
                child.PlaceByAnchor(bounds);
    }

    /// <summary>Places again the shifted floating widgets below this one, and nothing else.</summary>
    private void PlaceShifted()
    {
        _holdsShifted = false;
        foreach (var child in ChildList)
            if (child.IsFloating && child.Visible && child._isShifted)
                child.PlaceByAnchor(_bounds);
            else if (child._holdsShifted && !child._needsArrange)
                child.Arrange(child._bounds);
    }

    /// <summary>The map from the widget's space to screen pixels, or null when it is behind the camera.</summary>
    internal Matrix3x2? ToScreen() => Canvas?.Project(this);

    protected internal virtual void Paint(Painter painter, Rect bounds) { }

    protected virtual Vector2 MeasureContent(float availableWidth)
    {
        var size = Vector2.Zero;
        foreach (var child in ChildList)
            if (InFlow(child))
                size = Vector2.Max(size, child.Measure(availableWidth));
        return size;
    }

    protected virtual void ArrangeContent(Rect area)
    {
        foreach (var child in ChildList)
            if (InFlow(child))
                child.PlaceByAnchor(area);
    }

    /// <summary>Adds a child to this very widget, whatever <see cref="Content"/> is.</summary>
    protected void AddOwn(Widget child) => child.Transform.SetParent(Transform, false);

    protected void Change<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return;
        field = value;
        InvalidateLayout();
    }

    protected internal sealed override void OnParentChanged() => _placedAt = null;

    protected internal sealed override void OnChildrenChanged()
    {
        _childrenStale = true;
        InvalidateLayout();
    }

    // A floating child takes no room, so switching it off changes nothing around it, and switching it on only has it
    // placed again, as a shift does: icons that blink on and off every frame do not lay out the HUD around them.
    protected internal sealed override void OnChildSwitched(SceneObject child)
    {
        if (child.Get<Widget>() is not { IsFloating: true } widget)
            OnChildrenChanged();
        else if (widget.Visible)
            widget.MarkShifted();
    }

    private void MarkShifted()
    {
        _isShifted = true;
        for (var widget = ParentWidget; widget is not null; widget = widget.ParentWidget)
            widget._holdsShifted = true;
    }

    private void PlaceByAnchor(Rect area)
    {
        var span = area.Size * (Anchor.Max - Anchor.Min);
        var width =
            span.X > 0 && Width is null
                ? Limit(span.X, MinWidth, MaxWidth)
                : Measure(IsFloating ? float.PositiveInfinity : area.Width).X;
        var height = span.Y > 0 && Height is null ? Limit(span.Y, MinHeight, MaxHeight) : Measure(width).Y;
        var size = new Vector2(width, height);
        var corner = area.Min + area.Size * Anchor.Min + (span - size) * Anchor.Pivot;
        Place(new Rect(corner.X, corner.Y, width, height));
    }

    private void Collect(Transform parent)
    {
        foreach (var child in parent.ChildArray)
            if (child.SceneObject.Get<Widget>() is { } widget)
                _children.Add(widget);
    }

    private static float Limit(float value, float min, float max) => MathF.Max(min, MathF.Min(value, max));
}
