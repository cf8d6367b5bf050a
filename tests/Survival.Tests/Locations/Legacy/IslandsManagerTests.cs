/*
 * Pins down that IslandsManager answers a search with null, while Listen and Attach throw
 * NotSupportedException instead of silently doing nothing.
 */
namespace Survival.Tests.Locations;

public sealed class IslandsManagerTests
{
    [Fact]
    public void The_world_maps_islands_panel_finds_nothing_and_refuses_to_be_shown()
    {
        var islands = new IslandsManager();

        Assert.Null(islands.Find("Islands"));
        Assert.Throws<NotSupportedException>(islands.Listen);
        Assert.Throws<NotSupportedException>(() => islands.Attach(new SceneObject("Parent").Transform));
    }
}
