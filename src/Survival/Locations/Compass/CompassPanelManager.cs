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

    public override string Uid => "Compass";

    public override void Listen() { }

    public void Show(IEnumerable<CompassObject> things, float heading)
    {
        List<CompassIconView> used = [];
        foreach (var thing in QuestsChecker.TutorialDone ? things : [])
        {
            var icon = _icons.FindOrAdd(
                free => free.Type == thing.Type && !used.Contains(free),
                () => view.AddIcon(thing.Type)
            );
            icon.Show(thing, thing.Transform.Position - player.Position);
            used.Add(icon);
        }
        view.Visible = QuestsChecker.TutorialDone;
        view.ShowHeading(heading);
        var hidden = cross.CheckCross(used);
        _icons.ForEach(icon => icon.Visible = used.Contains(icon) && !hidden.Contains(icon));
    }
}

/// <summary>Thins out icons that overlap.</summary>
public sealed class CheckPriorityCross(ExtraSettings settings, Movement player)
{
    /// <returns>The icons to hide: all that overlap but the most important.</returns>
    public List<CompassIconView> CheckCross(List<CompassIconView> icons)
    {
        var crossed = icons.FindAll(icon => icons.Exists(other => other != icon && IsCross(icon, other)));
        var priority = player.IsOutRaftNow ? settings.PriorityOutRaft : settings.PriorityOnRaft;
        var kept = priority
            .Select(type => crossed.Find(icon => icon.Type == type))
            .FirstOrDefault(icon => icon is not null);
        return kept is null ? [] : crossed.FindAll(icon => icon != kept);
    }

    private bool IsCross(CompassIconView first, CompassIconView second) =>
        MathF.Abs(first.Position.X - second.Position.X) < Sizes.Icon + settings.PixelsCrossHide;
}
