using Ostrel.Engine;
using Survival.Route;

namespace Survival.Tests.Route;

public sealed class DecorationsTests
{
    [Fact]
    public void A_ring_has_five_points_a_metre_keeps_an_equal_size_and_wraps_at_its_end()
    {
        using var run = Runtime.Headless();
        var ring = new Waypoints(3);
        new SceneObject("Ring") { ring };
        run.Step();
        Assert.Equal(15, ring.Length);

        var first = ring.GetPoint(0);
        ring.SetCenter(new Vector3(10, 0, 0), 3);
        Assert.Equal(first, ring.GetPoint(0));
        ring.SetSizeArea(4);
        Assert.Equal(20, ring.Length);

        for (var i = 0; i < 19; i++)
            ring.GetNextPoint();
        Assert.Equal(ring.GetPoint(19), ring.GetNextPoint());
        Assert.Equal(ring.GetPoint(0), ring.GetCurrentPoint());
    }

    [Fact]
    public void An_unset_ring_is_drawn_at_eight_metres_only_when_its_current_point_is_asked()
    {
        using var run = Runtime.Headless();
        var ring = new Waypoints();
        new SceneObject("Ring") { ring };
        run.Step();

        Assert.Equal(0, ring.Length);
        ring.GetCurrentPoint();
        Assert.Equal((8f, 40), (ring.GetRadius(), ring.Length));
    }

    [Fact]
    public void Growing_plants_scale_with_the_work_and_hide_at_none_and_the_tree_shows_its_toys()
    {
        using var run = Runtime.Headless();
        SceneObject plant = new("Plant"),
            toy = new("Toy");
        plant.Transform.LocalScale = new Vector3(2);
        var grow = new Grow(plant);
        var tree = new ChristmasTreeView(new SceneObject("Other"), toy);
        new SceneObject("Station") { grow, tree };

        grow.Change(50);
        Assert.Equal((true, new Vector3(1)), (plant.ActiveSelf, plant.Transform.LocalScale));
        grow.Change(0);
        Assert.Equal((false, new Vector3(1)), (plant.ActiveSelf, plant.Transform.LocalScale));

        tree.Hide(1);
        Assert.False(toy.ActiveSelf);
        tree.Show(1);
        Assert.True(toy.ActiveSelf);
    }
}
