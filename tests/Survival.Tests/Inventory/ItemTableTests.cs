/*
 * Checks how Items.Inject links the repair lines of an item to the items they name, and how
 * ThingType compares uids. The first test parses a small table, prepares it with OnLoaded and
 * records what Inject logs.
 */
using Ostrel.Engine;
using Ostrel.Engine.Storage;
using Survival.Core;
using Survival.Inventory;

namespace Survival.Tests.Inventory;

public sealed class ItemTableTests
{
    [Fact]
    public void Every_repair_line_is_looked_up_and_one_the_table_cannot_name_is_told_and_left_without_a_row()
    {
        using var run = Runtime.Headless();
        List<LogEntry> log = [];
        var items = Tables.Parse<Items>(
            """
            List:
              - { Uid: Stone }
              - { Uid: Axe, StackSize: 1, IngredientsForRepair: [{ Thing: Stone, Amount: 2 }, { Thing: "", Amount: 1 }] }
            """,
            "items"
        )!;
        items.OnLoaded();

        Log.Written += log.Add;
        try
        {
            items.Inject();
        }
        finally
        {
            // Log.Written is static, so a handler left on it would go on collecting entries from
            // later tests if Inject threw.
            Log.Written -= log.Add;
        }

        // A line that cannot be resolved does not stop Inject: the one before it is linked, while
        // this one keeps a null Item.
        var (stone, blank) = (items.Get("Axe")!.IngredientsForRepair[0], items.Get("Axe")!.IngredientsForRepair[1]);
        Assert.Equal(("Stone", null), (stone.Item?.Uid.Uid, blank.Item));
        Assert.Contains(log, entry => entry is { Level: LogLevel.Error, Message: "[ItemDB] Can't find: " });
    }

    [Theory]
    [InlineData(null, null, true)]
    [InlineData(null, "", false)]
    [InlineData("", "", true)]
    [InlineData("Log", "Log", true)]
    [InlineData("Log", "log", false)]
    public void Two_uids_are_one_kind_only_when_their_texts_match_exactly_and_an_absent_one_is_not_the_empty_one(
        string? first,
        string? second,
        bool same
    )
    {
        ThingType a = new ThingType(first),
            b = new ThingType(second);

        Assert.Equal((same, same, !same, same, same), (a.Is(b), a == b, a != b, a.Is(second), a.Equals((object)b)));
        // Equal uids must share a hash to work as dictionary keys; different ones may collide, so
        // nothing is asserted for them.
        if (same)
            Assert.Equal(a.GetHashCode(), b.GetHashCode());
        // A default value skips the constructor and holds no text, and hashing it must still not
        // throw.
        Assert.Equal(0, default(ThingType).GetHashCode());
    }
}
