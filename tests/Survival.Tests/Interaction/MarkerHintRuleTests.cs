/*
 * Checks how hints on scene markers are selected by name, lit, cleared and tapped. Signals select
 * a name such as Markers.Chest, the hint registry finds the marker added under it, and the
 * marker's own hint shows one of two icons. Markers have to be added to the registry before a
 * selection can find them, and the unload signal empties it. Most set-up goes through Marked,
 * which adds a marker to the scene and the registry and brings it into view.
 */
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
        // Fired while no marker exists yet. The selection is not kept for later, as the null hit
        // after the next step shows.
        _select.Fire("Markers.Chest", true);
        var (first, second, crate) = (
            Marked(new UIStationComponent("Chest")),
            Marked(new UIStationComponent("Chest")),
            Marked(new DropContainerComponent("Crate"))
        );

        _run.Step();
        Assert.Null(_hints.SelectedHit);
        Assert.False(Lit(first));

        _select.Fire("Markers.Chest", true);
        // Both markers answer to the same name, and only the one added first lights up.
        Assert.Equal((true, false), (Lit(first), Lit(second)));

        // Clears the light but not the record: SelectedHit still names the chest afterwards.
        _hints.DeselectAll();
        Assert.False(Lit(first));
        Assert.Equal("Markers.Chest", _hints.SelectedHit?.Name);

        // A deselection need not name the selected marker. Here the crate is named, and the
        // chest's hit is cleared.
        _select.Fire("Markers.Crate", false);
        Assert.Null(_hints.SelectedHit);
        Assert.False(Lit(crate));
    }

    [Fact]
    public void A_hint_frames_the_picture_of_an_idle_station_and_the_work_of_a_busy_one_but_only_while_on()
    {
        var view = Marked(new UIStationComponent("Furnace"));
        _run.Step();
        // Child 0 belongs to running work and child 1 to an idle station, whatever the local names
        // suggest: the half-done job shows the first, the idle progress the second.
        var (head, gear) = (view.Hint.Children[0], view.Hint.Children[1]);

        view.SetData(30, 0.5f);
        Assert.False(head.Visible || gear.Visible);
        view.Hint.SetOn();
        Assert.Equal((true, false), (head.Visible, gear.Visible));
        view.SetData(new StationProgress(false, true, false, []));
        Assert.Equal((false, true), (head.Visible, gear.Visible));

        view.Hint.AllOff();
        // New data after AllOff must not light an icon again.
        view.SetData(30, 0.5f);
        Assert.False(head.Visible || gear.Visible);

        // Set on before its marker is found, it lights once it starts.
        var early = new StationMarker();
        early.Hint.SetOn();
        Scene.Active.Add(new SceneObject("Early") { new UIStationComponent("Chest"), early });
        early.PostLookAt(Vector3.Zero, 0, Vector3.Zero, new Vector3(0.5f));
        _run.Step();
        // No data was ever set, so the marker counts as idle and child 1 lights.
        Assert.Equal((false, true), (early.Hint.Children[0].Visible, early.Hint.Children[1].Visible));
    }

    private static bool Lit(StationMarker view) => view.Hint.Children.Any(icon => icon.Visible);

    [Fact]
    public void A_tap_reports_its_markers_name_until_the_scene_unloads()
    {
        var view = new StationMarker();
        var root = new SceneObject("Chest") { new UIStationComponent("Chest"), view };
        Scene.Active.Add(root);
        var tap = _hints.Add(root, view) ?? throw new InvalidOperationException("no hint");

        tap();
        // A second Add of the same pair gives null, so there is only one tap callback per marker.
        Assert.Null(_hints.Add(root, view));
        _unload.Fire();
        // The callback outlives the unload but no longer reports, which is why the list below
        // holds one press from two taps.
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
        // Places the marker at distance zero in the middle of the screen, so that it is in range
        // and its hint can be seen.
        view.PostLookAt(Vector3.Zero, 0, Vector3.Zero, new Vector3(0.5f));
        return view;
    }
}
