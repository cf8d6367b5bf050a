/*
 * Checks the ring of points that Waypoints walks and the scaling that Grow applies to a plant,
 * both by direct calls without a frame being stepped.
 */
using Survival.Route;

namespace Survival.Tests.Route;

public sealed class DecorationTests : IDisposable
{
    private readonly Runtime _run = Runtime.Headless();

    public void Dispose() => _run.Dispose();

    [Fact]
    public void A_ring_has_five_points_a_metre_goes_round_and_one_without_a_radius_takes_eight_when_asked_for_a_point()
    {
        var ring = new Waypoints(2);
        Assert.Equal(10, ring.Length);
        // Radius 2 gives 2 * 5 = 10 points, so the eleventh draw is back at the first.
        var points = Enumerable.Range(0, 11).Select(_ => ring.GetNextPoint()).ToList();
        Assert.Equal(points[0], points[10]);
        Assert.Equal(new Vector3(2, 0, 0), points[0]);

        var unset = new Waypoints();
        Assert.Equal(0, unset.Length);
        unset.SetCenter(new(1, 0, 1), 3);
        Assert.Equal(0, unset.Length);
        // The 3 given to SetCenter is not taken as the radius: the point lies at 1 + 8 = 9, and 8
        // * 5 = 40 points follow.
        Assert.Equal(new Vector3(9, 0, 1), unset.GetCurrentPoint());
        Assert.Equal(40, unset.Length);
        Assert.Equal(8, unset.GetRadius());
    }

    [Fact]
    public void A_plant_grows_with_the_percent_and_at_nought_is_only_hidden()
    {
        var plant = new SceneObject("Plant");
        plant.Transform.LocalScale = new Vector3(2);
        var grow = new Grow(plant);

        grow.Change(50);
        Assert.Equal((true, new Vector3(1)), (plant.ActiveSelf, plant.Transform.LocalScale));
        grow.Change(0);
        // Nought leaves the scale from the 50 percent call.
        Assert.Equal((false, new Vector3(1)), (plant.ActiveSelf, plant.Transform.LocalScale));
        grow.Change(100);
        Assert.Equal((true, new Vector3(2)), (plant.ActiveSelf, plant.Transform.LocalScale));
    }
}
