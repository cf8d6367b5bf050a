/*
 * Checks that DescriptionBase merges batches of entries by ID and answers an unknown or null ID
 * with a blank Description instead of null.
 */
using Survival.Inventory;

namespace Survival.Tests.Inventory;

public sealed class DescriptionBaseTests
{
    [Fact]
    public void A_refill_replaces_entries_in_place_and_appends_new_ones_and_a_missing_id_reads_empty()
    {
        var table = new DescriptionBase();
        table.AddData([new() { ID = "B", Icon = "old" }]);

        // A comes twice in this batch and the later entry replaces the earlier one whole, so its
        // icon reads null and not "first".
        table.AddData([new() { ID = "A", Icon = "first" }, new() { ID = "B", Icon = "new" }, new() { ID = "A" }]);

        Assert.Equal(("new", null), (table.GetDescription("B").Icon, table.GetDescription("A").Icon));
        Assert.Equal(new Description(), table.GetDescription("C"));
        Assert.Equal(
            (null, null, null, null),
            (
                table.GetDescription(null).ID,
                table.GetDescription("C").TitleKey,
                table.GetDescription("C").TextKey,
                table.GetDescription("C").Icon
            )
        );
    }
}
