using Ostrel.Engine.Scenes;
using Survival.Core;
using Survival.Crafting;
using Survival.Interaction;
using Survival.Locations;

namespace Survival.Tests.Interaction;

public sealed class MarkerHintRuleTests : IDisposable
{
    private readonly Runtime _run = Runtime.Headless();
    private readonly SelectMarkerHint _select = new();
    private readonly UnloadLevel _unload = new();
    private readonly SceneMarkerInteractionHint _hints;
    private readonly List<string> _presses = [];

    public MarkerHintRuleTests()
    {
        _hints = new SceneMarkerInteractionHint(_select, new DeselectAllMarkersHint(), _unload);
        _hints.SetPress((path, name) => _presses.Add($"{path} {name}"));
    }

    public void Dispose() => _run.Dispose();

    [Fact]
    public void Names_pick_the_first_marker_of_a_kind_and_a_deselection_clears_whichever_was_selected()
    {
        _select.Fire("Markers.Chest", true);
        var (first, second, crate) = (
            Marked(new UIStationComponent("Chest")),
            Marked(new UIStationComponent("Chest")),
            Marked(new DropContainerComponent("Crate"))
        );

        Assert.Null(_hints.SelectedHit);
        Assert.False(first.Hint.Visible);

        _select.Fire("Markers.Chest", true);
        Assert.Equal((true, false), (first.Hint.Visible, second.Hint.Visible));

        _hints.DeselectAll();
        Assert.False(first.Hint.Visible);
        Assert.Equal("Markers.Chest", _hints.SelectedHit?.Name);

        _select.Fire("Markers.Crate", false);
        Assert.Null(_hints.SelectedHit);
        Assert.False(crate.Hint.Visible);
    }

    [Fact]
    public void A_tap_reports_its_markers_name_until_the_scene_unloads()
    {
        var view = new StationMarker();
        var root = new SceneObject("Chest") { new UIStationComponent("Chest"), view };
        Scene.Active.Add(root);
        var tap = _hints.Add(root, view) ?? throw new InvalidOperationException("no hint");

        tap();
        Assert.Null(_hints.Add(root, view));
        _unload.Fire();
        tap();
        _select.Fire("Markers.Chest", true);

        Assert.Equal(["Markers Markers.Chest"], _presses);
        Assert.Null(_hints.SelectedHit);
    }

    private StationMarker Marked(Component subject)
    {
        var view = new StationMarker();
        var root = new SceneObject("Marked") { subject, view };
        Scene.Active.Add(root);
        _hints.Add(root, view);
        return view;
    }
}
