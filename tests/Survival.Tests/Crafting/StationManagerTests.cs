/*
 * Drives a StationManager whose table holds one base building row. The constructor wires the
 * manager with a real station factory and timer, while collaborators that these calls do not reach
 * are made by Unused. The test then looks at the manager's list of instances and its current
 * station.
 */
using Ostrel.Engine;
using Survival.Core;
using Survival.Crafting;
using static Survival.Tests.Crafting.Placed;

namespace Survival.Tests.Crafting;

public sealed class StationManagerTests : IDisposable
{
    private readonly Runtime _run = Runtime.Headless();
    private readonly StationManager _stations;

    public StationManagerTests()
    {
        var row = new Survival.Crafting.Station
        {
            Uid = "LandingZone",
            Kind = StationKinds.BaseBuildings,
            Entries = Placed.Numbers("Level", "ProcessCount"),
        };
        // The objects from Unused never ran a constructor, so their fields are all default values;
        // a test that leads into one of them needs a real object here.
        _stations = new(
            new Stations { List = [row] },
            Factory(row),
            Unused<StationMarkers>(),
            Unused<ProcessesManager>(),
            Unused<StationWindows>(),
            Unused<StationManager.Transitions>(),
            Unused<Survival.Services.InterstitialShow>(),
            Unused<StationUpgradeSpeedUpManager>(),
            new(),
            new(),
            new GameTimer(new MockDataService(), new(), new(), new DateTimeProvider()),
            new(),
            new(),
            new(new(), new(), new(), new(), new(), new(), new(), new(), new(), new()),
            new()
        );
    }

    public void Dispose()
    {
        _stations.Dispose();
        _run.Dispose();
    }

    [Fact]
    public void A_base_building_becomes_current_at_its_level_and_a_status_storage_name_leaves_it_alone()
    {
        _stations.SetStationByName("LandingZone", 2);
        var building = Assert.Single(_stations._instances);
        // The instance carries the kind as its Uid, not the "LandingZone" of its row.
        Assert.Equal((StationKinds.BaseBuildings, 2), (building.Uid, building.Level));

        _stations.SetStationByName("LandingZone", 3);
        // The second call finds the same instance and changes its level rather than adding
        // another.
        Assert.Equal((building, 3), (Assert.Single(_stations._instances), building.Level));

        // No station registers a status storage, so a name, even one that a station row bears, chooses nothing.
        _stations.Current = null;
        _stations.SetStatusStorage("LandingZone");
        Assert.Null(_stations.Current);
    }
}
