/*
 * Checks how GardenbedObject builds its Tools list from a kind of use and explicit names, first on
 * made-up rows and then on the game's own table.
 */
namespace Survival.Tests.Route;

public sealed class GardenbedToolTests
{
    [Fact]
    public void A_resource_that_names_a_kind_of_tool_is_taken_by_every_item_of_that_use_then_by_those_it_names()
    {
        using var run = Runtime.Headless();
        var axes = Tables.Get<Items>().List.Where(item => item.Use == ThingUse.Axe).Select(item => item.Uid.Uid);

        // Items of the use come first, in table order, and the named ones follow.
        Assert.Equal([.. axes, "Hammer"], new GardenbedObject { ToolUse = ThingUse.Axe, Tools = ["Hammer"] }.Tools);
        Assert.Equal(["Hammer"], new GardenbedObject { Tools = ["Hammer"] }.Tools);
        Assert.Empty(new GardenbedObject().Tools);
    }

    [Fact]
    public void Every_resource_of_the_table_is_taken_by_items_that_exist_and_one_that_wants_a_kind_of_tool_by_some()
    {
        using var run = Runtime.Headless();
        var items = Tables.Get<Items>().List;

        foreach (var row in Tables.Get<GardenbedObjectsData>().Res)
        {
            Assert.All(row.Tools, uid => Assert.Contains(items, item => item.Uid.Uid == uid));
            // An empty list is allowed only for a row without a tool use.
            Assert.True(row.ToolUse == ThingUse.None || row.Tools.Count > 0, $"{row.Uid}: no item is a {row.ToolUse}");
        }
    }
}
