/*
 * Checks FlyManager on a bare raft: that a landing reaches its listeners in the order they joined,
 * and that a start position turns the raft towards its watch point.
 */
using Ostrel.Engine;
using Survival.Core;
using Survival.Route;
using Survival.Ui;

namespace Survival.Tests.Route;

public sealed class FlyManagerTests
{
    [Fact]
    public void Every_listener_hears_the_touch_down()
    {
        using var run = Runtime.Headless();
        var flights = FlightsOnARaft(out _);
        var heard = new List<string>();
        using var music = flights.Listen(() => { }, () => heard.Add("music"));
        using var monster = flights.Listen(() => { }, () => heard.Add("monster"));

        // The flag is static and is acted on by the next Tick.
        FlyManager.StopLanding = true;
        flights.Tick();

        Assert.Equal(["music", "monster"], heard);
    }

    [Theory]
    [InlineData(0, 10, 270)]
    [InlineData(10, 0, 0)]
    [InlineData(-10, 0, 180)]
    public void Facing_a_watch_point_turns_the_travel_axis_to_it_and_reads_the_yaw_back_from_0_to_360(
        float x,
        float z,
        float yaw
    )
    {
        using var run = Runtime.Headless();
        var flights = FlightsOnARaft(out var raft);

        flights.SetStartPosition(Vector3.Zero, new Vector3(x, 0, z));

        // The raft travels along its local X axis, so a point on +X needs no turn. Yaw turns +X
        // towards -Z, hence a point on +Z reads 270, not -90.
        Assert.Equal(yaw, FlyManager.Angle, 3);
        Assert.True(Vector3.Distance(Vector3.Normalize(new Vector3(x, 0, z)), raft.Transform.Right) < 0.001f);
    }

    private static FlyManager FlightsOnARaft(out FlyView raft)
    {
        raft = new FlyView();
        _ = new SceneObject("Raft") { raft };
        return new FlyManager(
            raft,
            new RegenerateLocation(),
            new LocationSettings(),
            new PauseSettings(),
            new StatisticsAdd(),
            new AlertsShow(),
            new AlertsHide()
        );
    }
}
