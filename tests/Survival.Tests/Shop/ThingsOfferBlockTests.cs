/*
 * Fills a loot box block or a purchase block with generated items and checks which icon cells show
 * and what the overflow label reads. The block joins the active scene, Set lays the goods out, and
 * the result is read back from the widget tree.
 */
using Survival.Inventory;
using Survival.Shop;

namespace Survival.Tests.Shop;

public sealed class ThingsOfferBlockTests : IDisposable
{
    private readonly Runtime _run = Runtime.Headless();

    public void Dispose() => _run.Dispose();

    /// <summary>
    /// Four goods in a purchase block light cells 0, 1, 3 and 4, skipping 2. Nine in a loot box
    /// light five cells, so the label counts the other 9 - 5 = 4.
    /// </summary>
    [Theory]
    [InlineData(false, 3, "0 1 3", "")]
    [InlineData(false, 4, "0 1 3 4", "")]
    [InlineData(false, 6, "0 1 2 3 4 5", "")]
    [InlineData(true, 9, "0 1 2 3 4", "+4")]
    [InlineData(true, 6, "0 1 2 3 4 5", "")]
    [InlineData(true, 2, "0 1", "")]
    public void The_goods_take_their_cells_and_a_box_counts_what_does_not_fit(
        bool isBox,
        int count,
        string shown,
        string more
    )
    {
        AbstractThingsOfferWindowBlock block = isBox
            ? new ThingsOfferWindowLootBoxBlock()
            : new ThingsOfferWindowPurchaseBlock();
        Scene.Active.Add(new SceneObject("Block") { block });

        block.Set([.. Enumerable.Range(0, count).Select(i => new ItemForAdd("Log", i + 1))]);

        var cells = block.Descendants().OfType<UISimpleCell>().ToList();
        Assert.Equal(
            shown,
            string.Join(
                " ",
                cells.Index().Where(cell => cell.Item.Visible && cell.Item.Icon.Visible).Select(cell => cell.Index)
            )
        );
        Assert.Equal(
            more,
            block.Descendants().OfType<Label>().FirstOrDefault(label => label.SceneObject.Name == "MorePrizes")?.Text
                ?? ""
        );
    }
}
