using Survival.Core;
using Survival.Inventory;
using Survival.Player;
using Survival.Ui;

namespace Survival.Locations;

/// <summary>Redraws the compass every frame.</summary>
public sealed class CompassManager(CompassObjectsCollector collector, CompassPanelManager panel) : ITickable
{
    public void Tick() => panel.Show(collector.Get());
}

/// <summary>One icon of the strip's pool, and whether this frame has given it a thing to show.</summary>
public sealed class CompassIcon(AbstractCompassIconView view)
{
    public readonly AbstractCompassIconView View = view;
    public bool IsUse;
}

/// <summary>Places an icon on the strip for each thing, reusing the icons by type from frame to frame.</summary>
/// <remarks>
/// The icons are not handed to the container here: ours gives a widget its services as it is put on the strip.
/// </remarks>
public sealed class CompassPanelManager(CompassPanelView view, IconViewsPrefabs prefabs, CheckPriorityCross cross)
    : AbstractPanelManager(view),
        IHud
{
    private readonly List<CompassIcon> _icons = [];

    public override string Uid => "Compass";

    public override void Listen() { }

    public void Show(IReadOnlyList<CompassObject> objects)
    {
        // The strip waits for the end of the tutorial, and its icons are left as they are until then.
        view.Visible = StoryProgress.TutorialDone;
        if (!StoryProgress.TutorialDone)
            return;
        foreach (var icon in _icons)
        {
            icon.IsUse = false;
            icon.View.Visible = false;
        }
        for (var i = 0; i < objects.Count; i++)
        {
            var thing = objects[i];
            if (FreeIcon(thing.Type) is not { } icon)
                continue;
            icon.IsUse = true;
            icon.View.Position = new(view._size * 0.5f * (thing.MyAngle / -CompassObjectsCollector.Side), 0);
            icon.View.Visible = true;
            icon.View.Show(thing);
        }
        cross.CheckCross(_icons);
        var anyShown = false;
        foreach (var icon in _icons)
            anyShown |= icon.IsUse && icon.View.Visible;
        view.Back.Visible = anyShown;
    }

    // Runs every frame, so it walks the lists by hand rather than allocate a closure for each thing.
    private CompassIcon? FreeIcon(CompassIconType type)
    {
        foreach (var icon in _icons)
            if (icon.View.Type == type && !icon.IsUse)
                return icon;
        if (Prefab(type) is not { } prefab)
        {
            Log.Error($"Нет вьюшки иконки компаса для типа {type}");
            return null;
        }
        var made = prefab.Make().Floating(Anchor.Center);
        view.IconPlace.Add(made);
        _icons.Add(new(made));
        return _icons[^1];
    }

    private IconViewPrefab? Prefab(CompassIconType type)
    {
        foreach (var prefab in prefabs.IconViews)
            if (prefab.Type == type)
                return prefab;
        return null;
    }
}

/// <summary>Thins out icons that overlap: of those, only the first of the most important type stays.</summary>
public sealed class CheckPriorityCross(ExtraSettings settings, Movement player)
{
    private readonly List<CompassIcon> _crossed = [];

    public void CheckCross(List<CompassIcon> icons)
    {
        var crossed = GetCrossed(icons);
        if (crossed.Count == 0)
            return;
        foreach (var type in GetActualPriority())
        foreach (var kept in crossed)
        {
            if (kept.View.Type != type)
                continue;
            foreach (var other in crossed)
                other.View.Visible = false;
            kept.View.Visible = true;
            return;
        }
    }

    /// <summary>Every used icon that overlaps another, each once, in the order the pairs find them.</summary>
    public List<CompassIcon> GetCrossed(List<CompassIcon> icons)
    {
        _crossed.Clear();
        for (var i = 0; i < icons.Count; i++)
        for (var j = i + 1; j < icons.Count; j++)
        {
            var (first, second) = (icons[i], icons[j]);
            if (!first.IsUse || !second.IsUse || !IsCross(first, second))
                continue;
            if (!_crossed.Contains(first))
                _crossed.Add(first);
            if (!_crossed.Contains(second))
                _crossed.Add(second);
        }
        return _crossed;
    }

    /// <summary>
    /// Whether the two icons' spans meet, each as wide as its own icon and widened on both sides by half the setting
    /// (a negative setting narrows them): an end of one lies inside the other, a left end counting at the other's left
    /// edge and a right end not, so that spans which only touch do not meet.
    /// </summary>
    public bool IsCross(CompassIcon first, CompassIcon second)
    {
        var (a, b) = (Span(first.View), Span(second.View));
        return LeftInside(a.Left, b) || RightInside(a.Right, b) || LeftInside(b.Left, a) || RightInside(b.Right, a);
    }

    public List<CompassIconType> GetActualPriority() =>
        (player.IsOutRaftNow ? settings.PriorityOutRaft : settings.PriorityOnRaft)!;

    private (float Left, float Right) Span(AbstractCompassIconView icon)
    {
        var width = icon.Size.X > 0 ? icon.Size.X : icon.PreferredSize.X;
        var (half, widen) = (width / 2, settings.PixelsCrossHide / 2);
        return (icon.Position.X - half - widen, icon.Position.X + half + widen);
    }

    private static bool LeftInside(float end, (float Left, float Right) span) => end >= span.Left && end < span.Right;

    private static bool RightInside(float end, (float Left, float Right) span) => end > span.Left && end <= span.Right;
}
