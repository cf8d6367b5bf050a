using Ostrel.Engine;
using Survival.Core;
using Survival.Locations;
using Survival.Route;
using Survival.Ui;

namespace Survival.Tests.Locations;

public sealed class LandingPositionTests
{
    [Theory]
    [InlineData(null)]
    [InlineData("Loc_Resources")]
    public void A_rock_throws_the_raft_fifteen_back_and_stops_it_and_only_a_location_remembers_the_spot(
        string? location
    )
    {
        using var run = Runtime.Headless();
        var raft = new FlyView();
        _ = new SceneObject("Raft") { raft };
        var fly = new FlyManager(
            raft,
            new RegenerateLocation(),
            new LocationSettings(),
            new StatisticsAdd(),
            new AlertsShow(),
            new AlertsHide()
        );
        var saver = new FlySaver(new MockDataService());
        var positions = new MapLocationsPositionManager(fly, saver, new CorrectorPositionIfNonStopZone());
        fly.SetStartPosition(new Vector3(100, 20, 0), 0);
        if (location is not null)
            positions.EnterLocation(location, new SceneObject("Location"));
        var expected = FlyManager.Position + fly.GetBackward() * 15;

        positions.SetPositionBeforeAbnormal();

        Assert.Equal(expected, FlyManager.Position);
        Assert.Equal(location is null ? null : expected, saver.Get(location ?? "")?.Position.Vector);
    }
}
