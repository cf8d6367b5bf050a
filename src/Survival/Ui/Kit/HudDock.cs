namespace Survival.Ui;

/// <summary>The places of the HUD. Whatever is docked in one stacks away from its edge of the screen.</summary>
public enum HudRegion
{
    /// <summary>Status bars, then the quest, then effects; stacks downwards.</summary>
    TopLeft,

    /// <summary>The compass, then alerts; stacks downwards.</summary>
    TopCenter,

    /// <summary>Coins and the menu, then offers and gifts; stacks downwards.</summary>
    TopRight,

    /// <summary>Flight gauges and the lines about items received; stacks upwards.</summary>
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

    private HudRegion Region => region;

    /// <summary>How far from its edge the widgets shown in a region reach, spacing included.</summary>
    public static float Taken(HudRegion region) => Shown.Value.Taken.GetValueOrDefault(region);

    private int Order => order;

    protected override void OnEnabled()
    {
        var docks = Shown.Value.Docks;
        docks.Insert(
            docks.FindLastIndex(other => (other.Region, other.Order).CompareTo((region, order)) <= 0) + 1,
            this
        );
    }

    protected override void OnDisabled() => Shown.Value.Docks.Remove(this);

    /// <summary>Places the widget this far from its edge, and says how much room it takes.</summary>
    private float Place(float distance)
    {
        if (SceneObject.Get<Widget>() is not { } widget)
            return 0;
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
        var height = widget.Floating(anchor, x, y + distance).Measure(float.PositiveInfinity).Y;
        return height > 0 ? height + Spacing : 0;
    }

    private sealed class Shelf
    {
        public Shelf() => Runtime.Current.Schedule(FramePhase.EndOfFrame, Stack);

        public List<HudDock> Docks { get; } = [];

        public Dictionary<HudRegion, float> Taken { get; } = [];

        private void Stack()
        {
            Taken.Clear();
            var distance = 0f;
            for (var i = 0; i < Docks.Count; i++)
            {
                if (i > 0 && Docks[i].Region != Docks[i - 1].Region)
                    distance = 0;
                distance += Docks[i].Place(distance);
                Taken[Docks[i].Region] = distance;
            }
        }
    }
}
