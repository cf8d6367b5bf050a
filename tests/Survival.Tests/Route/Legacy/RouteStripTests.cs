/*
 * Checks the rotation that GardenbedsDataManager makes through the strip kinds.
 */
namespace Survival.Tests.Route;

/// <summary>The strips of scenery beside the raft's way.</summary>
public sealed class RouteStripTests
{
    [Fact]
    public void Strip_kinds_go_round_and_one_with_a_condition_waits_for_it_across_a_restart()
    {
        using var run = Runtime.Headless();
        var table = Tables.Parse<GardenbedData>(
            "Res: [{ Index: 0 }, { Index: 1 }, { Index: 2, Condition: axe }, { Index: 3 }]",
            "test"
        )!;
        var kinds = new GardenbedsDataManager(table, new MockDataService());
        // Kind 2 is passed over while its condition is unmet, and after 3 the round resumes at 1.
        Assert.Equal([1, 3, 1], [kinds.NextIndex(), kinds.NextIndex(), kinds.NextIndex()]);

        kinds.OnStatisticsChange("axe");

        // Manager and data service are both new, so the met condition outlived them.
        Assert.Equal(2, new GardenbedsDataManager(table, new MockDataService()).NextIndex());
    }
}
