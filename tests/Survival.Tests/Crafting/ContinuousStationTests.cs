using Ostrel.Engine;
using Survival.Crafting;

namespace Survival.Tests.Crafting;

public sealed class ContinuousStationTests
{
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
        var (from, to) = (
            Assert.IsType<Survival.Inventory.Storage>(mill.StorageInput),
            Assert.IsType<Survival.Inventory.Storage>(mill.StorageOutput)
        );
        from.Cells[0].Set(items.All["Wood"], wood);
        to.Cells[0].Set(stone > 0 ? items.All["Stone"] : null, stone);
        mill.SetRecipe(0);

        mill.Refresh(1000);
        mill.Refresh(1000 + seconds);

        Assert.Equal(
            (input, output, progress),
            (Inventory.Stock.Text(from), Inventory.Stock.Text(to), mill[StationEntries.Progress])
        );
    }
}
