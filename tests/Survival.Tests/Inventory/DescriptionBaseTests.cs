using Survival.Inventory;

namespace Survival.Tests.Inventory;

public sealed class DescriptionBaseTests
{
    [Fact]
    public void A_refill_replaces_entries_in_place_and_appends_new_ones_and_a_missing_id_reads_empty()
    {
        var table = new DescriptionBase { Descriptions = [new() { ID = "B", Icon = "old" }] };

        table.AddData([new() { ID = "A", Icon = "first" }, new() { ID = "B", Icon = "new" }, new() { ID = "A" }]);

        Assert.Equal(["B new", "A A"], table.Descriptions.Select(entry => $"{entry.ID} {entry.Icon}"));
        Assert.Equal(
            ("", "", ""),
            (table.GetDescription("C").TitleKey, table.GetDescription("C").TextKey, table.GetDescription(null).Icon)
        );
    }
}
