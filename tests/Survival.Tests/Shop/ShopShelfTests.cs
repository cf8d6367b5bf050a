/*
 * Covers how the shop's shelf is built and what its cells show. Rubrics are shown one after
 * another on a shelf, which puts small cells into holders with a set number of places and gives
 * each rubric a title and a start marker. The tests read the result back from the widget tree. The
 * rest check texts, prices, item slots and the coin counter on single widgets.
 */
using Survival.Inventory;
using Survival.Shop;

namespace Survival.Tests.Shop;

public sealed class ShopShelfTests
{
    /// <summary>
    /// One run fills the holder to its last place and the other stops one short, so fullness is
    /// seen on both sides of the limit.
    /// </summary>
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
            // The place is asked for after the increment, so it is the holder that the cell just
            // counted belongs to. Asked before, the third cell would not yet have moved on to the
            // second holder.
            places.Add(composite.GetPlace());
        }

        Assert.True(composite.IsFull());
        Assert.Equal([first, first, second, second], places);

        static ContainerForShopCells Holder() => new([AdvancedShopCellType.SmallCell], 2);
    }

    /// <summary>
    /// A holder left half full stays open: S4 joins S3 across the separator, and S6 joins S5 across
    /// the end of the first rubric. S7 is left alone.
    /// </summary>
    [Fact]
    public void Small_cells_fill_the_current_holder_past_separators_big_cells_and_rubrics()
    {
        using var run = Runtime.Headless();
        var shelf = new AdvancedShopCells();
        shelf.ShowRubric(Rubric("First", "S1", "S2", "S3", "|", "S4", "B1", "S5"));
        shelf.ShowRubric(Rubric("Second", "S6", "S7", "B2"));
        // The first rubric is shown once more, to check that its cells are not made twice.
        shelf.ShowRubric(Rubric("First", "S1", "S2", "S3", "|", "S4", "B1", "S5"));

        Assert.Equal(
            ["S1 S2", "S3 S4", "S5 S6", "S7"],
            shelf
                .Descendants()
                .OfType<ContainerForShopCells>()
                .Select(holder =>
                    string.Join(' ', holder.Children.OfType<AbstractAdvancedShopCell>().Select(cell => cell.Uid))
                )
        );
        // Showing a rubric again makes nothing new.
        Assert.Equal(10, shelf.Descendants().OfType<AbstractAdvancedShopCell>().Count());
        // The marker goes to each rubric's first cell, even to S6, which sits second in a holder
        // begun by the rubric before.
        Assert.Equal(
            ["S1", "S6"],
            shelf
                .Descendants()
                .OfType<AbstractAdvancedShopCell>()
                .Where(cell => cell.Children.OfType<StartRubricMarker>().Any())
                .Select(cell => cell.Uid)
        );
    }

    /// <summary>
    /// A separator cannot bear a title, so Free has it on B3. Boxes has nothing but a separator and
    /// gets no title.
    /// </summary>
    [Fact]
    public void A_rubric_is_titled_on_its_first_cell_or_on_the_one_after_a_leading_separator()
    {
        using var run = Runtime.Headless();
        var shelf = new AdvancedShopCells();
        shelf.ShowRubric(Rubric("Best", "B1", "B2"));
        shelf.ShowRubric(Rubric("Free", "|", "B3"));
        shelf.ShowRubric(Rubric("Boxes", "|"));

        Assert.Equal(["B1", "B3"], Titled(shelf));

        // A title may exist in a cell without being shown, so only visible ones count.
        static IEnumerable<string> Titled(AdvancedShopCells shelf) =>
            shelf
                .Descendants()
                .OfType<AbstractAdvancedShopCell>()
                .Where(cell =>
                    cell.Descendants().OfType<AdvancedShopRubricNameAboveCells>().Any(title => title.Visible)
                )
                .Select(cell => cell.Uid);
    }

    [Fact]
    public void No_holder_of_the_shops_own_shelves_takes_cells_of_two_rubrics()
    {
        using var run = Runtime.Headless();
        var shelf = new AdvancedShopCells();
        var rubrics = Tables.Get<AdvancedShopData>().GetAll();
        foreach (var rubric in rubrics)
            shelf.CreateRubric(rubric);

        foreach (var holder in shelf.Descendants().OfType<ContainerForShopCells>())
        {
            var uids = holder.Descendants().OfType<AbstractAdvancedShopCell>().Select(cell => cell.Uid).ToList();
            // Exactly one rubric must have all of the holder's cells. A holder with cells of two
            // rubrics would match none, and All is true for an empty list, so an empty holder
            // would match every rubric.
            Assert.Single(rubrics, rubric => uids.All(uid => rubric.Cells.Any(cell => cell.Uid == uid)));
        }
    }

    /// <summary>
    /// Builds a rubric from short names: "|" is a separator, a name that starts with B a big cell,
    /// and any other a small cell of the kind that shares a holder. The purchase uid is the same as
    /// the uid.
    /// </summary>
    private static AdvancedShopRubricValue Rubric(string uid, params string[] cells) =>
        new()
        {
            Uid = uid,
            Cells =
            [
                .. cells.Select(cell => new AdvancedShopCellValue
                {
                    Uid = cell,
                    PurchaseUid = cell,
                    Type = cell switch
                    {
                        "|" => AdvancedShopCellType.VerticalSeparator,
                        ['B', ..] => AdvancedShopCellType.Big,
                        _ => AdvancedShopCellType.HorizontalVideo,
                    },
                }),
            ],
        };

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
            // Empty texts mean "not given", so the second call must leave both earlier texts
            // standing. The title is shown in capitals, the description as it was passed.
            cell.SetTexts("", "");
            var texts = ((Widget)cell).Descendants().OfType<Label>().Select(label => label.Text).ToList();
            Assert.Contains("TIMBER PACK", texts);
            Assert.Contains("Logs and planks", texts);
        }
    }

    /// <summary>
    /// Both parts are needed: a discount of 0 or an empty old price brings back the plain price.
    /// </summary>
    [Theory]
    [InlineData("$3.99", 50, "-50%")]
    [InlineData("$3.99", 0, "")]
    [InlineData("", 50, "")]
    public void A_price_is_shown_discounted_only_with_an_old_price_and_a_discount(
        string oldPrice,
        int discount,
        string told
    )
    {
        using var run = Runtime.Headless();
        var plate = new AdvancedShopPriceWithDiscount();

        plate.Set(new ShopPrice("$1.99", oldPrice, discount));

        // The plate has labels for both looks, so only those that can be seen are compared.
        var shown = plate.Descendants().OfType<Label>().Where(label => IsShown(label, plate)).ToList();
        var isDiscounted = told != "";
        // The same price may be written in a label of either look, so the object's name tells
        // which one is on show, and there must be only one.
        Assert.Equal(
            isDiscounted ? "NewPrice" : "Price",
            Assert.Single(shown, label => label.Text == "$1.99").SceneObject.Name
        );
        // Without a discount the expected text is empty, so this also requires that no visible
        // label is blank.
        Assert.Equal(isDiscounted, shown.Any(label => label.Text == told));
        Assert.Equal(isDiscounted, shown.Any(label => label.Text == oldPrice));
    }

    [Fact]
    public void A_cell_shows_no_more_items_than_its_slots_and_a_big_one_given_more_than_six_keeps_what_it_showed()
    {
        using var run = Runtime.Headless();
        // The counts run from 1 to 8, two more than the six slots of the cells below.
        List<ItemForAdd> items = [.. Enumerable.Range(1, 8).Select(count => new ItemForAdd("Log", count))];

        var cell = new AdvancedShopHorizontalCell(new() { Uid = "Pack" });
        cell.SetSlots(items);
        Assert.Equal(6, cell.Descendants().OfType<UISimpleCell>().Count());
        // The horizontal cell drops the last two items without a "+2" to tell of them.
        Assert.DoesNotContain(cell.Descendants().OfType<Label>(), label => label.Text.StartsWith('+'));

        var big = new AdvancedShopBigCell(new() { Uid = "Big" });
        // The first call is the one that must last: eight items are too many for a big cell and an
        // empty list is nothing to show, so both later calls leave the two cells alone.
        big.SetSlots(items[..2]);
        big.SetSlots(items);
        big.SetSlots([]);
        Assert.Equal(2, big.Descendants().OfType<UISimpleCell>().Count());
    }

    [Fact]
    public void A_coin_counter_without_a_source_of_its_type_keeps_its_number_at_each_poll()
    {
        using var run = Runtime.Headless();
        var counter = new DelayCounterView();

        // Nothing here supplies a number for the counter's type, so a poll must do no more than
        // leave the 0 it began with.
        counter.Refresh();

        Assert.Contains(counter.Descendants().OfType<Label>(), label => label.Text == "0");
    }

    /// <summary>
    /// Climbs from the widget to the given ancestor, and one inactive object on the way hides it.
    /// The ancestor's own state is not looked at. The widget must lie inside it, or the climb runs
    /// past the root and fails on a missing parent.
    /// </summary>
    private static bool IsShown(Widget widget, Widget within)
    {
        for (var part = widget.SceneObject; part != within.SceneObject; part = part.Transform.Parent!.SceneObject)
            if (!part.ActiveSelf)
                return false;
        return true;
    }
}
