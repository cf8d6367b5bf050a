/*
 * Writes a map point's name on a pill seen through the map camera. The text is set in OnStart and
 * again whenever OnLanguageChanged fires, until OnDestroyed stops listening.
 */
using Survival.Ui;

namespace Survival.GlobalMap;

/// <summary>A point's name, written on a pill below it on the map and seen through the map's own camera.</summary>
public sealed class MapPointLabel : WorldCanvas
{
    private readonly Label _name = Labels.Strong().Centered().OneLine();

    public MapPointLabel(MapPoint point)
    {
        (Point, MinZoom, MaxZoom, Anchor) = (point, 1, 1, Anchor.Top);
        this.Add(
            new Row { _name }
                .Skinned(Theme.HudPill)
                .Padded(Gap.Medium, Gap.Tiny)
                .ClickThrough()
        );
    }

    public MapPoint Point { get; }

    public string Text => _name.Text;

    protected override void OnStart()
    {
        base.OnStart();
        Viewer = Resolve<MapIslandGenerator>().GetCamera();
        Name();
        Resolve<LocalizationSignal.OnLanguageChanged>().Listen(Name);
    }

    protected override void OnDestroyed()
    {
        // The signal may no longer resolve at teardown, hence TryResolve. The listener has to go,
        // or a language change would rename a destroyed label.
        TryResolve<LocalizationSignal.OnLanguageChanged>()?.Unlisten(Name);
        base.OnDestroyed();
    }

    private void Name() => _name.Text = Resolve<MapPointToString>().ToString(Point);
}
