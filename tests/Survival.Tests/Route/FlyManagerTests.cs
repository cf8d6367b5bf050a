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
        var raft = new FlyView();
        _ = new SceneObject("Raft") { raft };
        var flights = new FlyManager(
            raft,
            new RegenerateLocation(),
            new LocationSettings(),
            new StatisticsAdd(),
            new AlertsShow(),
            new AlertsHide()
        );
        var heard = new List<string>();
        using var music = flights.Listen(() => { }, () => heard.Add("music"));
        using var monster = flights.Listen(() => { }, () => heard.Add("monster"));

        FlyManager.StopLanding = true;
        flights.Tick();

        Assert.Equal(["music", "monster"], heard);
    }
}
