/*
 * Checks how NonStopZonesPointCollector finds the landing place nearest to a position. Each test
 * builds its own location through the Location helper, and the order of the places given there
 * matters because it settles ties.
 */
using System.Numerics;
using Ostrel.Engine;
using Ostrel.Engine.Scenes;
using Survival.Route;

namespace Survival.Tests.Route;

public sealed class LandingPlacesTests : IDisposable
{
    private readonly Runtime _run = Runtime.Headless();

    public void Dispose() => _run.Dispose();

    [Fact]
    public void The_nearest_place_is_the_first_of_the_nearest_and_is_found_without_the_heap()
    {
        var collector = Location(new(10, 0, 0), new(0, 0, 10), new(-10, 0, 0), new(0, 0, 30));

        // This call is left unmeasured, so one-time work on first use does not count as
        // allocation.
        collector.GetNearest(Vector3.Zero);
        (Vector3 Tied, Vector3 Near, Vector3 Far) nearest = default;
        var allocated = HeapUse.Least(() =>
            nearest = (
                collector.GetNearest(Vector3.Zero),
                collector.GetNearest(new(1, 0, 11)),
                collector.GetNearest(new(0, 0, 50))
            )
        );
        var (tied, near, far) = nearest;

        // From the origin three places are 10 away and the first listed wins. From (1, 0, 11) the
        // place at (0, 0, 10) is about 1.4 away.
        Assert.Equal((new Vector3(10, 0, 0), new Vector3(0, 0, 10), new Vector3(0, 0, 30)), (tied, near, far));
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void A_location_without_landing_places_leaves_the_position_as_it_is()
    {
        var collector = Location();

        Assert.Equal(new Vector3(3, 4, 5), collector.GetNearest(new(3, 4, 5)));
    }

    /// <summary>A location with landing places at the given spots, in that order.</summary>
    private static NonStopZonesPointCollector Location(params Vector3[] places)
    {
        var collector = new NonStopZonesPointCollector();
        var root = new SceneObject("Location") { collector };
        // The root stays at the origin, so a place's local position is also its world position.
        foreach (var place in places)
            new SceneObject("Place")
                .On("Default", NonStopZonesPointCollector.PlaceTag)
                .Placed(place)
                .Transform.SetParent(root.Transform, false);
        SceneManager.Active.Add(root);
        return collector;
    }
}
