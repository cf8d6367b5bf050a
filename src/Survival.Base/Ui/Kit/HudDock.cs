namespace Survival.Ui;

/// <summary>The places of the HUD. Whatever is docked in one stacks away from its edge of the screen.</summary>
public enum HudRegion
{
    /// <summary>Status bars, then the quest and the gauges; stacks downwards.</summary>
    TopLeft,

    /// <summary>The compass, then alerts; stacks downwards.</summary>
    TopCenter,

    /// <summary>Coins and the menu, then offers and gifts; stacks downwards.</summary>
    TopRight,

    /// <summary>The stealth button, effects, then the lines about items received; stacks upwards.</summary>
    BottomLeft,

    /// <summary>The belt, then prompts; stacks upwards.</summary>
    BottomCenter,

    /// <summary>The action buttons, then other buttons; stacks upwards.</summary>
    BottomRight,

    /// <summary>Just below the crosshair; stacks downwards.</summary>
    UnderCrosshair,
}

/// <summary>Keeps a widget in a region of the HUD, clear of the other shown widgets docked there, whoever owns them.</summary>
public sealed class HudDock(HudRegion region, int order) : Component
{
    private const float ScreenMargin = Gap.Medium;
    private const float Spacing = 10;
    private const float CrosshairClearance = 56;

    private static readonly RunLocal<Shelf> Shown = new(() => new Shelf());

    public HudRegion Region => region;

    /// <summary>How far from its edge the widgets shown in a region reach, spacing included.</summary>
    public static float Taken(HudRegion region) => Shown.Value.Taken.GetValueOrDefault(region);

    /// <summary>How far from its side of the screen the widest widget shown in a region reaches.</summary>
    public static float Reach(HudRegion region) => Shown.Value.Reach.GetValueOrDefault(region);

    private int Order => order;

    /// <summary>Where every docked widget that is shown stands on screen.</summary>
    public static List<Rect> Placed()
    {
        List<Rect> rects = [];
        AddPlaced(rects);
        return rects;
    }

    /// <summary>Adds to a list where every docked widget that is shown stands on screen.</summary>
    public static void AddPlaced(List<Rect> rects)
    {
        foreach (var dock in Shown.Value.Docks)
            if (
                dock.SceneObject.Get<Widget>() is { Alpha: > 0 } widget
                && widget.ScreenRect is { Width: > 0, Height: > 0 } rect
            )
                rects.Add(rect);
    }

    protected override void OnEnabled()
    {
        var docks = Shown.Value.Docks;
        docks.Insert(
            docks.FindLastIndex(other => (other.Region, other.Order).CompareTo((region, order)) <= 0) + 1,
            this
        );
    }

    protected override void OnDisabled() => Shown.Value.Docks.Remove(this);

    /// <summary>Places the widget this far from its edge; says how far it reaches from its side, and the room it takes.</summary>
    private Vector2 Place(float distance)
    {
        if (SceneObject.Get<Widget>() is not { } widget)
            return Vector2.Zero;
        var (anchor, x, y) = region switch
        {
            HudRegion.TopLeft => (Anchor.TopLeft, ScreenMargin, ScreenMargin),
            HudRegion.TopCenter => (Anchor.Top, 0, ScreenMargin),
            HudRegion.TopRight => (Anchor.TopRight, ScreenMargin, ScreenMargin),
            HudRegion.BottomLeft => (Anchor.BottomLeft, ScreenMargin, ScreenMargin),
            HudRegion.BottomCenter => (Anchor.Bottom, 0, ScreenMargin),
            HudRegion.BottomRight => (Anchor.BottomRight, ScreenMargin, ScreenMargin),
            _ => (Anchor.Center with { Pivot = Anchor.Top.Pivot }, 0, CrosshairClearance),
        };
        var size = widget.Floating(anchor, x, y + distance).Measure(float.PositiveInfinity);
        return size.Y > 0 ? new Vector2(size.X + x, size.Y + Spacing) : Vector2.Zero;
    }

    private sealed class Shelf
    {
        public Shelf() => Runtime.Current.Schedule(FramePhase.EndOfFrame, Stack);

        public List<HudDock> Docks { get; } = [];

        public Dictionary<HudRegion, float> Taken { get; } = [];

        public Dictionary<HudRegion, float> Reach { get; } = [];

        private void Stack()
        {
            Taken.Clear();
            Reach.Clear();
            var distance = 0f;
            for (var i = 0; i < Docks.Count; i++)
            {
                var region = Docks[i].Region;
                if (i > 0 && region != Docks[i - 1].Region)
                    distance = 0;
                var room = Docks[i].Place(distance);
                distance += room.Y;
                Taken[region] = distance;
                Reach[region] = MathF.Max(Reach.GetValueOrDefault(region), room.X);
            }
        }
    }
}
