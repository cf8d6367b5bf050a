using Survival.Locations;

namespace Survival.Tests.Locations;

public sealed class CompassIconTests
{
    [Theory]
    [InlineData(120, 1)]
    [InlineData(149.6f, 0.5f)]
    [InlineData(400, 0)]
    public void A_place_icon_is_sized_by_the_distance_to_the_edge_of_the_place(float distanceToCentre, float size) =>
        Assert.Equal(
            size,
            IconViewForLocation.SizeAt(
                [new() { DistanceFrom = 300, PercentView = 50 }, new() { DistanceFrom = 100, PercentView = 100 }],
                distanceToCentre,
                new(100, 5, 60)
            )
        );
}
