/*
 * Checks how large a place's icon is drawn at a distance, and that RouteCompassIcons adds the
 * makers of the route's icons to the shared prefabs without disturbing those already there.
 */
namespace Survival.Tests.Locations;

/// <summary>The compass's icons of the route's places and houses.</summary>
public sealed class RouteCompassIconTests
{
    /// <summary>
    /// A distance of 120 is over the 100 row, yet the full size is expected, because the place's
    /// own extent is taken off first. At 149.6 the 300 row's 50 percent applies, and 400 is too far
    /// for any row.
    /// </summary>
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

    [Fact]
    public void The_route_s_places_and_houses_get_their_own_icons_only_once_the_route_world_brings_them()
    {
        using var run = Runtime.Headless();
        CompassIconType[] types =
        [
            CompassIconType.Location,
            CompassIconType.SmallLocation,
            CompassIconType.DropInHouse,
        ];
        var prefabs = new IconViewsPrefabs();
        // Single throws for no maker as well as for two, so this also guards against duplicates.
        AbstractCompassIconView Made(CompassIconType type) =>
            prefabs.IconViews.Single(made => made.Type == type).Make();
        Assert.All(types, type => Assert.DoesNotContain(prefabs.IconViews, made => made.Type == type));

        // Made twice on purpose: a second pass over the same prefabs must not add a second maker
        // for a type.
        _ = new RouteCompassIcons(prefabs);
        _ = new RouteCompassIcons(prefabs);

        Assert.Equal(
            [typeof(IconViewForLocation), typeof(IconViewForSmallLocation), typeof(IconViewForDropInHouse)],
            types.Select(type => Made(type).GetType())
        );
        Assert.Equal(CompassIconType.SmallLocation, Made(CompassIconType.SmallLocation).Type);
        Assert.Equal(typeof(IconViewForPlayerRaft), Made(CompassIconType.PlayerRaft).GetType());
    }
}
