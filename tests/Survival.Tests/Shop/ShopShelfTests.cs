using Survival.Shop;

namespace Survival.Tests.Shop;

public sealed class ShopShelfTests
{
    [Theory]
    [InlineData(3, 3)]
    [InlineData(3, 2)]
    public void A_holder_takes_as_many_cells_as_it_has_places(int places, int cells)
    {
        using var run = Runtime.Headless();
        var holder = new ContainerForShopCells([AdvancedShopCellType.SmallCell], places);
        for (var i = 0; i < cells; i++)
        {
            Assert.False(holder.IsFull());
            holder.Increment();
        }
        Assert.Equal(cells == places, holder.IsFull());
    }

    [Fact]
    public void A_composite_of_two_holders_of_two_is_full_after_four_cells_and_fills_them_in_turn()
    {
        using var run = Runtime.Headless();
        var (first, second) = (Holder(), Holder());
        var composite = new CompositContainer([first, second]);
        var places = new List<Widget>();
        for (var i = 0; i < 4; i++)
        {
            Assert.False(composite.IsFull());
            composite.Increment();
            places.Add(composite.GetPlace());
        }

        Assert.True(composite.IsFull());
        Assert.Equal([first, first, second, second], places);

        static ContainerForShopCells Holder() => new([AdvancedShopCellType.SmallCell], 2);
    }

    [Fact]
    public void Small_cells_fill_blocks_of_four_in_order_and_a_separator_or_a_big_cell_ends_a_block()
    {
        using var run = Runtime.Headless();
        var shelf = new AdvancedShopCells();
        string[] uids = ["S1", "S2", "S3", "S4", "S5", "|", "S6", "B1", "S7"];
        shelf.ShowRubric(
            new()
            {
                Uid = "Test",
                Cells =
                [
                    .. uids.Select(uid => new AdvancedShopCellValue
                    {
                        Uid = uid,
                        PurchaseUid = uid,
                        Type = uid switch
                        {
                            "|" => AdvancedShopCellType.VerticalSeparator,
                            ['B', ..] => AdvancedShopCellType.Big,
                            _ => AdvancedShopCellType.SmallCell,
                        },
                    }),
                ],
            }
        );

        var blocks = shelf.Descendants().OfType<CompositContainer>().ToList();
        Assert.Equal(
            ["S1 S2 S3 S4", "S5", "S6", "S7"],
            blocks.Select(block =>
                string.Join(' ', block.Descendants().OfType<AbstractAdvancedShopCell>().Select(cell => cell.Value.Uid))
            )
        );
        Assert.Single(shelf.Descendants().OfType<AdvancedShopCellSeparator>());
        Assert.Equal(
            "S1",
            shelf
                .Descendants()
                .OfType<AbstractAdvancedShopCell>()
                .Single(cell => cell.Children.OfType<StartRubricMarker>().Any())
                .Value.Uid
        );
    }

    [Fact]
    public void A_cell_with_texts_leaves_a_text_it_is_not_given_as_it_was()
    {
        using var run = Runtime.Headless();
        var value = new AdvancedShopCellValue { Uid = "Pack", PurchaseUid = "Pack" };
        IAdvancedShopCellWithText[] cells =
        [
            new AdvancedShopHorizontalCell(value),
            new AdvancedShopCoinsCellWithText(value),
        ];
        foreach (var cell in cells)
        {
            cell.SetTexts("Timber pack", "Logs and planks");
            cell.SetTexts("", "");
            var texts = ((Widget)cell).Descendants().OfType<Label>().Select(label => label.Text).ToList();
            Assert.Contains("TIMBER PACK", texts);
            Assert.Contains("Logs and planks", texts);
        }
    }
}
