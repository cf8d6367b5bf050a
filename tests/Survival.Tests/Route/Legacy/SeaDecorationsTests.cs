/*
 * Checks Waypoints as a component on a scene object, after one step of the runtime.
 */
namespace Survival.Tests.Route;

/// <summary>The older sea's patrol rings.</summary>
public sealed class SeaDecorationsTests
{
    [Fact]
    public void A_ring_has_five_points_a_metre_moves_with_its_centre_and_wraps_at_its_end()
    {
        using var run = Runtime.Headless();
        var ring = new Waypoints(3);
        new SceneObject("Ring") { ring };
        run.Step();
        Assert.Equal(15, ring.Length);

        var first = ring.GetPoint(0);
        ring.SetCenter(new Vector3(10, 0, 0), 3);
        // A new centre with the same radius shifts the point by 10 and keeps 3 * 5 = 15 points.
        Assert.Equal((15, first + new Vector3(10, 0, 0)), (ring.Length, ring.GetPoint(0)));
        ring.SetSizeArea(4);
        Assert.Equal(20, ring.Length);

        // Nineteen draws use up indices 0 to 18; the next gives 19, the last of 20, and the walk
        // returns to 0.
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
        // Called for its side effect of giving the ring a radius.
        ring.GetCurrentPoint();
        Assert.Equal((8f, 40), (ring.GetRadius(), ring.Length));
    }
}
