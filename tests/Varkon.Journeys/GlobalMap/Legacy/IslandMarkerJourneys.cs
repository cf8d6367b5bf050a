/*
 * Swims to island 2 of the older sea map and follows its containers' markers from their start to
 * their end. Each container has an index in MarkerInstaller and a panel in the HUD view, found by
 * its scene object's id; a click on the panel opens the container, and both go once the object is
 * destroyed.
 */
namespace Varkon.Journeys.GlobalMap;

/// <summary>The HUD markers that the older islands put on their loot containers.</summary>
public sealed class IslandMarkerJourneys
{
    [Fact]
    public void Every_container_of_an_island_has_a_marker_that_opens_it_and_goes_with_it()
    {
        using var game = Game.StartAt("SawPlanks", attach: SeaMap.Compose)
            .Expect(Game.ContainerNoLocationHolds)
            .Open()
            .SwimTo(2);
        var (markers, view) = (game.Get<MarkerInstaller>(), game.Get<UIHudMarkerView>());
        var containers = game.Get<SpawingObjectsManagerForIsland>()
            .Containers.Select(holder => holder.Require<DropContainerComponent>())
            .ToList();
        Assert.NotEmpty(containers);
        Assert.Equal(Enumerable.Range(0, containers.Count), containers.Select(markers.GetMarkerIndex));
        var panels = containers.Select(container => view.Find(container.SceneObject.Id.ToString())).ToList();
        Assert.All(panels, panel => Assert.Equal("icon_box", panel?.Icon.SpriteName));

        var first = containers[0];
        game.Teleport(first.Transform.Position + new Vector3(1.5f, 1, 0))
            .Wait(0.5)
            .AimAt(first.Transform.Position + Vector3.Up / 2);
        game.Until(() => panels[0]!.Visible, 3).Click(panels[0]!).Wait(0.5);
        // Another window has taken the HUD's place, which is how the click is seen to have opened
        // something.
        Assert.False(game.IsOpen<HudPanelManager>());

        game.BackToHud();
        first.SceneObject.Destroy();
        game.Step(2);
        Assert.Equal(-1, markers.GetMarkerIndex(first));
        Assert.Null(view.Find(first.SceneObject.Id.ToString()));
        // The indexes close up after a removal: the second container had 1 and now has 0.
        Assert.Equal(0, markers.GetMarkerIndex(containers[1]));
    }
}
