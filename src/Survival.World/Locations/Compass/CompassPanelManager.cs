using Survival.Core;
using Survival.Inventory;
using Survival.Player;
using Survival.Ui;

namespace Survival.Locations;

/// <summary>Redraws the compass every frame.</summary>
public sealed class CompassManager(CompassObjectsCollector collector, CompassPanelManager panel) : ITickable
{
    public void Tick() => panel.Show(collector.Get(), collector.Heading);
}

/// <summary>One icon of the strip's pool, and whether this frame has given it a thing to show.</summary>
public sealed class CompassIcon(AbstractCompassIconView view)
{
    public AbstractCompassIconView View => view;
    public bool IsUse { get; set; }
}

/// <summary>Places an icon on the strip for each thing, reusing the icons by type from frame to frame.</summary>
public sealed class CompassPanelManager(CompassPanelView view, CheckPriorityCross cross, Movement player)
    : AbstractPanelManager(view),
        IHud
{
    private readonly List<CompassIcon> _icons = [];
    private readonly List<AbstractCompassIconView> _used = [];

    public override string Uid => "Compass";

    public override void Listen() { }

    public void Show(IReadOnlyList<CompassObject> things, float heading)
    {
        // The strip waits for the end of the tutorial, and its icons are left as they are until then.
        view.Visible = StoryProgress.TutorialDone;
        if (!StoryProgress.TutorialDone)
            return;
        _used.Clear();
        foreach (var icon in _icons)
            icon.IsUse = false;
        foreach (var thing in things)
            if (FreeIcon(thing.Type) is { } icon)
            {
                icon.IsUse = true;
                icon.View.Show(thing, thing.Transform.Position - player.Position);
                _used.Add(icon.View);
            }
        view.ShowHeading(heading);
        var hidden = cross.CheckCross(_used);
        foreach (var icon in _icons)
            icon.View.Visible = icon.IsUse && !hidden.Contains(icon.View);
    }

    // Runs every frame, so it walks the lists by hand rather than allocate a closure for each thing.
    private CompassIcon? FreeIcon(CompassIconType type)
    {
        foreach (var icon in _icons)
            if (icon.View.Type == type && !icon.IsUse)
                return icon;
        if (view.AddIcon(type) is not { } made)
        {
            Log.Error($"Нет вьюшки иконки компаса для типа {type}");
            return null;
        }
        _icons.Add(new(made));
        return _icons[^1];
    }
}

/// <summary>Thins out icons that overlap.</summary>
public sealed class CheckPriorityCross(ExtraSettings settings, Movement player)
{
    private readonly List<AbstractCompassIconView> _crossed = [];
    private readonly List<AbstractCompassIconView> _hidden = [];

    /// <returns>The icons to hide: all that overlap but the most important. The list is reused by the next call.</returns>
    public List<AbstractCompassIconView> CheckCross(List<AbstractCompassIconView> icons)
    {
        _crossed.Clear();
        _hidden.Clear();
        foreach (var icon in icons)
        foreach (var other in icons)
            if (other != icon && IsCross(icon, other))
            {
                _crossed.Add(icon);
                break;
            }
        if (MostImportant(player.IsOutRaftNow ? settings.PriorityOutRaft : settings.PriorityOnRaft) is { } kept)
            foreach (var icon in _crossed)
                if (icon != kept)
                    _hidden.Add(icon);
        return _hidden;
    }

    private AbstractCompassIconView? MostImportant(List<CompassIconType> priority)
    {
        foreach (var type in priority)
        foreach (var icon in _crossed)
            if (icon.Type == type)
                return icon;
        return null;
    }

    private bool IsCross(AbstractCompassIconView first, AbstractCompassIconView second) =>
        MathF.Abs(first.Position.X - second.Position.X) < Sizes.Icon + settings.PixelsCrossHide;
}
