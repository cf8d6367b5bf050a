using Survival.Core;
using Survival.Player;
using Survival.Quests;
using Survival.Ui;

namespace Survival.Locations;

/// <summary>Redraws the compass every frame.</summary>
public sealed class CompassManager(CompassObjectsCollector collector, CompassPanelManager panel) : ITickable
{
    public void Tick() => panel.Show(collector.Get(), collector.Heading);
}

/// <summary>Places an icon on the strip for each thing, reusing the icons from frame to frame.</summary>
public sealed class CompassPanelManager(CompassPanelView view, CheckPriorityCross cross, Movement player)
    : AbstractPanelManager(view),
        IHud
{
    private readonly List<CompassIconView> _icons = [];
    private readonly List<CompassIconView> _used = [];

    public override string Uid => "Compass";

    public override void Listen() { }

    public void Show(IReadOnlyList<CompassObject> things, float heading)
    {
        _used.Clear();
        if (QuestsChecker.TutorialDone)
            foreach (var thing in things)
            {
                var icon = FreeIcon(thing.Type);
                icon.Show(thing, thing.Transform.Position - player.Position);
                _used.Add(icon);
            }
        view.Visible = QuestsChecker.TutorialDone;
        view.ShowHeading(heading);
        var hidden = cross.CheckCross(_used);
        foreach (var icon in _icons)
            icon.Visible = _used.Contains(icon) && !hidden.Contains(icon);
    }

    // Runs every frame, so it walks the lists by hand rather than allocate a closure for each thing.
    private CompassIconView FreeIcon(CompassIconType type)
    {
        foreach (var icon in _icons)
            if (icon.Type == type && !_used.Contains(icon))
                return icon;
        _icons.Add(view.AddIcon(type));
        return _icons[^1];
    }
}

/// <summary>Thins out icons that overlap.</summary>
public sealed class CheckPriorityCross(ExtraSettings settings, Movement player)
{
    private readonly List<CompassIconView> _crossed = [];
    private readonly List<CompassIconView> _hidden = [];

    /// <returns>The icons to hide: all that overlap but the most important. The list is reused by the next call.</returns>
    public List<CompassIconView> CheckCross(List<CompassIconView> icons)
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

    private CompassIconView? MostImportant(List<CompassIconType> priority)
    {
        foreach (var type in priority)
        foreach (var icon in _crossed)
            if (icon.Type == type)
                return icon;
        return null;
    }

    private bool IsCross(CompassIconView first, CompassIconView second) =>
        MathF.Abs(first.Position.X - second.Position.X) < Sizes.Icon + settings.PixelsCrossHide;
}
