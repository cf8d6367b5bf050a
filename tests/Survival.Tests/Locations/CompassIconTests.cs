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
        Assert.All(types, type => Assert.Null(IconViewsPrefabs.For(type)));

        RouteCompassIcons.Use();

        Assert.Equal(
            [typeof(IconViewForLocation), typeof(IconViewForSmallLocation), typeof(IconViewForDropInHouse)],
            types.Select(type => IconViewsPrefabs.For(type)!.GetType())
        );
        Assert.Equal(CompassIconType.SmallLocation, IconViewsPrefabs.For(CompassIconType.SmallLocation)!.Type);
        Assert.Equal(typeof(IconViewForPlayerRaft), IconViewsPrefabs.For(CompassIconType.PlayerRaft)!.GetType());
    }

    [Theory]
    [InlineData(0, 0, 1, 1)]
    [InlineData(-90, 150, 1, 1)]
    [InlineData(91, -151.667f, 1, 1)]
    [InlineData(91, -151.667f, 3, 0.5f)]
    [InlineData(-30, 50, -2, 0.75f)]
    public void An_icon_stands_at_its_bearing_and_a_perk_card_fades_only_by_its_height(
        float angle,
        float x,
        float perkHeight,
        float perkAlpha
    )
    {
        using var run = Runtime.Headless();
        var thing = new CompassObject(CompassIconType.PerkCard, new SceneObject("Card").Transform, angle);
        var (raft, card) = (IconViewsPrefabs.For(CompassIconType.PlayerRaft)!, new IconViewForPerks());

        raft.Show(thing with { Type = CompassIconType.PlayerRaft }, new Vector3(3, 0, 4.5f));
        card.Show(thing, new Vector3(0, perkHeight, 5));

        Assert.Equal(x, raft.Position.X, 0.01f);
        Assert.Equal(MathF.Abs(angle) > 90 ? 0.7f : 1, raft.Alpha);
        Assert.Equal(perkAlpha, card.Alpha, 0.001f);
        Assert.Equal(x, card.Position.X, 0.01f);
    }
}
