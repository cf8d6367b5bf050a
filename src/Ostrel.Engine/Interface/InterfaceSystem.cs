using Ostrel.Engine.Platform;

namespace Ostrel.Engine.Interface;

/// <summary>All the canvases of a run: paints them, and says what lies under a point.</summary>
public sealed class InterfaceSystem
{
    private static readonly RunLocal<InterfaceSystem> Instance = new(() => new InterfaceSystem());

    private readonly List<Canvas> _canvases = [];

    // Kept between calls: every frame paints, and the look pad keeps asking whether it is covered.
    private readonly List<List<ShownWidget>> _layerScratch = [];
    private readonly List<ShownWidget> _reachScratch = [];
    private readonly List<ShownWidget> _paintScratch = [];
    private readonly List<ShownWidget> _hitScratch = [];
    private readonly List<WorldCanvas> _worldScratch = [];
    private readonly List<Canvas> _canvasOrder = [];
    private readonly List<(int Order, List<ShownWidget> Widgets)> _layers = [];
    private readonly Lazy<Painter> _painter = new(() => new Painter());

    /// <summary>Where a widget is tried for a free spot: its middle, then towards each corner.</summary>
    private static readonly Vector2[] ReachSpots =
    [
        new(0.5f, 0.5f),
        new(0.2f, 0.2f),
        new(0.8f, 0.8f),
        new(0.2f, 0.8f),
        new(0.8f, 0.2f),
    ];

    private InterfaceSystem()
    {
        Pointer = new PointerRouter(this);
        Runtime.Current.Schedule(FramePhase.Input, Pointer.Step);
    }

    public static InterfaceSystem Current => Instance.Value;

    public PointerRouter Pointer { get; }

    /// <summary>The text field that takes the keyboard, if any.</summary>
    public TextInput? Focus { get; internal set; }

    /// <summary>Everything on screen, back to front. The list is reused by the next call.</summary>
    public DrawList Paint()
    {
        var painter = _painter.Value;
        painter.Begin();
        foreach (var shown in Shown(_paintScratch))
            painter.Draw(shown);
        return painter.List;
    }

    /// <summary>The topmost widget that stops the pointer at a screen position.</summary>
    public Widget? HitTest(Vector2 point)
    {
        var all = Shown(_hitScratch);
        for (var i = all.Count - 1; i >= 0; i--)
            if (all[i].Contains(point) && StopsPointer(all[i]))
                return all[i].Widget;
        return null;
    }

    /// <summary>Every widget that would stop the pointer at a screen position, topmost first.</summary>
    public IEnumerable<Widget> HitTestAll(Vector2 point) =>
        Enumerable
            .Reverse(Shown())
            .Where(shown => shown.Contains(point) && StopsPointer(shown))
            .Select(shown => shown.Widget);

    /// <summary>The widgets being shown, back to front; those scrolled out of view included.</summary>
    public IEnumerable<Widget> ShownWidgets() => Shown().Select(shown => shown.Widget);

    /// <summary>The world canvases on screen, such as signs over things; the list is reused by the next call.</summary>
    public IReadOnlyList<WorldCanvas> ShownWorldCanvases()
    {
        _worldScratch.Clear();
        foreach (var canvas in _canvases)
            if (canvas is WorldCanvas world && world.Visible)
            {
                world.Refresh();
                if (world.Project(world) is not null)
                    _worldScratch.Add(world);
            }
        return _worldScratch;
    }

    /// <summary>The shown widgets of a name, topmost first. "Popup/Close" means a "Close" somewhere inside a "Popup".</summary>
    public IEnumerable<Widget> FindAll(string path)
    {
        var names = path.Split('/');
        return ShownWidgets()
            .Where(widget => widget.SceneObject.Name == names[^1] && HasAncestors(widget, names[..^1]))
            .Reverse();
    }

    /// <summary>A screen point at which the pointer reaches the widget; null when it is hidden, covered or off screen.</summary>
    public Vector2? ReachablePoint(Widget widget)
    {
        // The look pad asks every few frames, so this walks the list by hand rather than allocate.
        var all = Shown(_reachScratch);
        var index = -1;
        for (var i = 0; i < all.Count && index < 0; i++)
            if (all[i].Widget == widget)
                index = i;
        if (index < 0)
            return null;
        var area = Geometry.Common(all[index].Clip, Geometry.Around(widget.LaidOutBounds, all[index].Matrix));
        if (area.Width <= 0 || area.Height <= 0)
            return null;
        foreach (var spot in ReachSpots)
            if (area.Min + area.Size * spot is var point && !IsCovered(all, index, point))
                return point;
        return null;
    }

    private static bool IsCovered(List<ShownWidget> all, int index, Vector2 point)
    {
        for (var i = index + 1; i < all.Count; i++)
            if (all[i].Contains(point) && StopsPointer(all[i]) && !all[i].Widget.IsWithin(all[index].Widget))
                return true;
        return false;
    }

    /// <summary>What stops the pointer on its way to the middle of the widget, if anything does.</summary>
    public Widget? CoverOf(Widget widget) =>
        HitTest(widget.ScreenRect.Center) is { } top && !top.IsWithin(widget) ? top : null;

    internal void Add(Canvas canvas) => _canvases.Add(canvas);

    internal void Remove(Canvas canvas) => _canvases.Remove(canvas);

    private static bool StopsPointer(ShownWidget shown) =>
        !shown.IgnoresPointer
        && (
            shown.Widget.BlocksPointer
            ?? (shown.Widget.Skin is not null || shown.Widget.SceneObject.Get<IPointerHandler>() is not null)
        );

    private static bool HasAncestors(Widget widget, string[] names)
    {
        var left = names.Length;
        for (var above = widget.ParentWidget; above is not null && left > 0; above = above.ParentWidget)
            if (above.SceneObject.Name == names[left - 1])
                left--;
        return left == 0;
    }

    private List<ShownWidget> Shown(List<ShownWidget>? reused = null)
    {
        var screen = new Rect(0, 0, Screen.Width, Screen.Height);
        var layers = _layers;
        layers.Clear();
        var layersUsed = 0;
        // Far world canvases first; sorted in place and stably, since this runs several times a frame.
        _canvasOrder.Clear();
        _canvasOrder.AddRange(_canvases);
        InsertionSort(_canvasOrder, canvas => -((canvas as WorldCanvas)?.Distance ?? 0));
        foreach (var canvas in _canvasOrder)
        {
            canvas.Refresh();
            Walk(canvas, canvas, EmptyLayer(), screen, 1, false);
        }
        InsertionSort(layers, layer => layer.Order);
        var all = reused ?? [];
        all.Clear();
        foreach (var layer in layers)
            all.AddRange(layer.Widgets);
        foreach (var layer in _layerScratch)
            layer.Clear();
        layers.Clear();
        return all;

        List<ShownWidget> EmptyLayer()
        {
            if (layersUsed == _layerScratch.Count)
                _layerScratch.Add([]);
            return _layerScratch[layersUsed++];
        }

        void Walk(Canvas canvas, Widget widget, List<ShownWidget> layer, Rect clip, float alpha, bool ignoresPointer)
        {
            if (!widget.Visible || canvas.Project(widget) is not { } matrix)
                return;
            if (widget.Order is { } order)
            {
                (layer, clip) = (EmptyLayer(), screen);
                layers.Add((order, layer));
            }
            alpha *= widget.Alpha;
            ignoresPointer |= widget.IgnoresPointer;
            layer.Add(new ShownWidget(widget, matrix, clip, alpha, ignoresPointer, canvas.PixelsPerUnit));
            if (widget.Masks)
                clip = Geometry.Common(clip, Geometry.Around(widget.LaidOutBounds, matrix));
            foreach (var child in widget.ChildList)
                if (child is not Canvas)
                    Walk(canvas, child, layer, clip, alpha, ignoresPointer);
        }
    }

    private static void InsertionSort<T>(List<T> items, Func<T, float> key)
    {
        for (var i = 1; i < items.Count; i++)
        for (var j = i; j > 0 && key(items[j - 1]) > key(items[j]); j--)
            (items[j - 1], items[j]) = (items[j], items[j - 1]);
    }
}

/// <summary>A widget with everything it inherits from those above it.</summary>
internal readonly record struct ShownWidget(
    Widget Widget,
    Matrix3x2 Matrix,
    Rect Clip,
    float Alpha,
    bool IgnoresPointer,
    float PixelsPerUnit
)
{
    public bool Contains(Vector2 point) =>
        Clip.Contains(point)
        && Matrix3x2.Invert(Matrix, out var inverse)
        && Widget.Covers(Vector2.Transform(point, inverse));
}
