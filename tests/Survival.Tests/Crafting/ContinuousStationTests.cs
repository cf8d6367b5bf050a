/*
 * Places a station with a one-cell output, fills its cells, and refreshes it twice to see how many
 * recipe steps the time between the two calls yields. The manufacture test is bounded by time,
 * ingredients and room in the output; the fabric test consumes nothing and is bounded by its
 * result amount as well.
 */
using Ostrel.Engine;
using Survival.Crafting;

namespace Survival.Tests.Crafting;

public sealed class ContinuousStationTests
{
    /// <summary>
    /// In 200 seconds six steps of 30 would fit, but 7 wood pay for three, leaving 1 wood and no
    /// progress. In 70 seconds two steps fit and 10 seconds stay as progress. A full output stops
    /// the work and keeps no progress.
    /// </summary>
    [Theory]
    [InlineData(7, 0, 200, "Wood1", "Stone3", 0)]
    [InlineData(10, 0, 70, "Wood6", "Stone2", 10)]
    [InlineData(10, 10, 70, "Wood10", "Stone10", 0)]
    public void Elapsed_time_becomes_as_many_steps_as_the_cells_allow(
        int wood,
        int stone,
        int seconds,
        string input,
        string output,
        long progress
    )
    {
        using var run = Runtime.Headless();
        var items = Inventory.Stock.Table();
        var mill = Placed.Station(
            new()
            {
                Kind = StationKinds.Manufacture,
                Entries = Placed.Numbers("Timestamp", "Recipie", "Progress"),
                Containers = [new() { Uid = "In", Size = 1 }, new() { Uid = "Out", Size = 1 }],
                Recipes =
                [
                    new()
                    {
                        Duration = 30,
                        Consume = [new(items.All["Wood"], 2)],
                        Result = [new(items.All["Stone"], 1)],
                    },
                ],
            }
        );
        // IsType returns the storage as its concrete type, which gives access to the cells.
        var (from, to) = (
            Assert.IsType<Survival.Inventory.Storage>(mill.StorageInput),
            Assert.IsType<Survival.Inventory.Storage>(mill.StorageOutput)
        );
        from.Cells[0].Set(items.All["Wood"], wood);
        to.Cells[0].Set(stone > 0 ? items.All["Stone"] : null, stone);
        mill.SetRecipe(0);

        // The saved time starts at 0, yet this call makes no steps; it sets the moment from which
        // the next one measures.
        mill.Refresh(1000);
        mill.Refresh(1000 + seconds);

        Assert.Equal(
            (input, output, progress),
            (Inventory.Stock.Text(from), Inventory.Stock.Text(to), mill[StationEntries.Progress])
        );
    }

    /// <summary>
    /// A fabric makes at most one step's amount of steps, and an empty cell takes the whole of them even past its stack
    /// (a cell that already holds some is filled up to its stack).
    /// </summary>
    [Theory]
    [InlineData(2, 0, "Stone4")]
    [InlineData(4, 0, "Stone16")]
    [InlineData(2, 3, "Stone7")]
    [InlineData(2, 9, "Stone9")]
    public void A_fabric_makes_its_results_out_of_nothing(int amount, int stone, string output)
    {
        using var run = Runtime.Headless();
        var items = Inventory.Stock.Table();
        var fabric = Placed.Station(
            new()
            {
                Kind = StationKinds.Fabric,
                Entries = Placed.Numbers("Timestamp", "Recipie", "Progress"),
                Containers = [new() { Uid = "Out", Size = 1 }],
                Recipes = [new() { Duration = 10, Result = [new(items.All["Stone"], amount)] }],
            }
        );
        // The single container serves as the output, as a fabric has no ingredients to hold.
        var to = Assert.IsType<Survival.Inventory.Storage>(fabric.StorageOutput);
        to.Cells[0].Set(stone > 0 ? items.All["Stone"] : null, stone);
        fabric.SetRecipe(0);

        fabric.Refresh(1000);
        // The 100 seconds would allow ten steps, but the amount caps them: 2 steps of 2 give 4, 4
        // steps of 4 give 16, and 3 stones become 3 + 4 = 7. On top of 9, not even one result of 2
        // fits.
        fabric.Refresh(1100);

        Assert.Equal((output, 0L), (Inventory.Stock.Text(to), fabric[StationEntries.Progress]));
    }
}
