namespace Survival.Tests.Route;

public sealed class GardenbedToolTests
{
    [Fact]
    public void A_resource_that_names_a_kind_of_tool_is_taken_by_every_item_of_that_use_then_by_those_it_names()
    {
        using var run = Runtime.Headless();
        var axes = Tables.Get<Items>().List.Where(item => item.Use == ThingUse.Axe).Select(item => item.Uid.Uid);

        Assert.Equal([.. axes, "Hammer"], new GardenbedObject { ToolUse = ThingUse.Axe, Tools = ["Hammer"] }.Tools);
        Assert.Equal(["Hammer"], new GardenbedObject { Tools = ["Hammer"] }.Tools);
        Assert.Empty(new GardenbedObject().Tools);
    }

    [Theory]
    [InlineData("PalmTree", "BigAxe BigAxe2")]
    [InlineData("StoneRock", "PickAxe PickAxe2")]
    [InlineData("FiberBush", "")]
    public void The_table_gives_each_resource_the_tools_that_took_it_when_they_were_listed_by_name(
        string resource,
        string tools
    )
    {
        using var run = Runtime.Headless();

        Assert.Equal(
            tools.Split(' ', StringSplitOptions.RemoveEmptyEntries),
            Tables.Get<GardenbedObjectsData>().Get(resource)?.Tools
        );
    }
}
