using Ostrel.Engine;
using Survival.Inventory;

namespace Survival.Tests.Inventory;

public sealed class ItemTableTests
{
    [Fact]
    public void Every_repair_line_is_looked_up_and_one_the_table_cannot_name_is_told_and_left_without_a_row()
    {
        using var run = Runtime.Headless();
        List<LogEntry> log = [];
        var items = new Items
        {
            List =
            [
                new() { Uid = "Stone" },
                new()
                {
                    Uid = "Axe",
                    StackSize = 1,
                    IngredientsForRepair = [new("Stone", 2), new("", 1)],
                },
            ],
        };
        items.OnLoaded();

        Log.Written += log.Add;
        try
        {
            items.Inject();
        }
        finally
        {
            Log.Written -= log.Add;
        }

        var (stone, blank) = (items.Get("Axe")!.IngredientsForRepair[0], items.Get("Axe")!.IngredientsForRepair[1]);
        Assert.Equal(("Stone", null), (stone.Item?.Uid.Uid, blank.Item));
        Assert.Contains(log, entry => entry is { Level: LogLevel.Error, Message: "[ItemDB] Can't find: " });
    }
}
