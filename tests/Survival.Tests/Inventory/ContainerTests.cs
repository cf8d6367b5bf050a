/*
 * Checks the rules by which items move through storages: putting, removing, dropping one cell on
 * another, emptying one storage into another, soft clearing, and the price of a repair. Most tests
 * write a storage as text with Stock.Parse, run one operation and compare Stock.Text with the
 * expected result.
 */
using Survival.Inventory;

namespace Survival.Tests.Inventory;

public sealed class ContainerTests
{
    private readonly Items _items = Stock.Table();

    /// <summary>
    /// In the first case five wood become 3 for the stack of 7, 1 for the stack of 9 and 1 for the
    /// first free cell. In the second only 20 of 25 fit: the cells are filled all the same, but Put
    /// returns false and no listener is called.
    /// </summary>
    [Theory]
    [InlineData("Wood7 _ Wood9 _", "Wood", 5, true, "Wood10 Wood1 Wood10 _")]
    [InlineData("_ # _", "Wood", 25, false, "Wood10 # Wood10")]
    [InlineData("Axe1 _ _", "Axe", 3, false, "Axe1 Axe1 Axe1")]
    [InlineData("Stone1", "Wood", 1, false, "Stone1")]
    [InlineData("_", "None", 1, false, "_")]
    public void Putting_tops_up_stacks_before_free_cells(string before, string uid, int count, bool fits, string after)
    {
        var bag = new StackContainer(Stock.Parse(_items, before), _items);
        var fired = 0;
        bag.Listen(() => fired++);

        // Asked before Put, because Put can change the bag even when it returns false.
        Assert.Equal(fits, bag.IsEnoughSpace(new ThingType(uid), count));
        Assert.Equal(fits, bag.Put(new ThingType(uid), count));
        Assert.Equal((after, fits ? 1 : 0), (Stock.Text(bag.Storage), fired));
    }

    /// <summary>
    /// The bag holds 3 + 6 = 9 wood. Taking 4 empties the first stack and takes 1 from the next;
    /// taking 12 changes nothing unless untilLast is set, which takes all nine and counts as
    /// success.
    /// </summary>
    [Theory]
    [InlineData(4, false, true, "_ Stone5 Wood5")]
    [InlineData(12, false, false, "Wood3 Stone5 Wood6")]
    [InlineData(12, true, true, "_ Stone5 _")]
    public void Removing_is_all_or_nothing_unless_told_otherwise(int count, bool untilLast, bool removed, string after)
    {
        var bag = new StackContainer(Stock.Parse(_items, "Wood3 Stone5 Wood6"), _items);

        Assert.Equal(removed, bag.Remove(new ThingType("Wood"), count, untilLast));
        Assert.Equal(after, Stock.Text(bag.Storage));
    }

    /// <summary>
    /// Floor stacks to 4, so 9 split into 4 and 5. With a cap of 3 on the first cell, five wood
    /// leave 2 behind and the stone there needs a free cell to move to; without one nothing
    /// changes.
    /// </summary>
    [Theory]
    [InlineData("Wood7 Wood6", null, "Wood10 Wood3")]
    [InlineData("Wood7 Wood3", null, "Wood10 _")]
    [InlineData("Wood7 Stone4", null, "Stone4 Wood7")]
    [InlineData("_ Floor9", null, "Floor4 Floor5")]
    [InlineData("# Wood3", null, "# Wood3")]
    [InlineData("Stone1 Wood5 _", 3, "Wood3 Wood2 Stone1")]
    [InlineData("Stone1 Wood5", 1, "Stone1 Wood5")]
    public void Dropping_the_second_cell_on_the_first(string before, int? cap, string after)
    {
        var view = new CellContainer(Stock.Parse(_items, before), _items);
        // Without a cap only the item's own stack size limits the cell.
        view.Storage.Cells[0].SetStackSize(cap ?? int.MaxValue);

        Assert.Equal(before != after, view.SwapOrCombine(0, view.Storage.Cells[1], view));
        Assert.Equal(after, Stock.Text(view.Storage));
    }

    [Fact]
    public void A_deposit_takes_more_than_one_stack()
    {
        var view = new LongUnlockContainer(Stock.Parse(_items, "Wood8 Wood10"), _items);
        // The cell's limit of 15 outranks the usual wood stack of 10 here: 8 + 10 = 18 gives 15
        // and leaves 3.
        view.Storage.Cells[0].SetStackSize(15);

        view.SwapOrCombine(0, view.Storage.Cells[1], view);

        Assert.Equal("Wood15 Wood3", Stock.Text(view.Storage));
    }

    [Fact]
    public void Moving_everything_merges_first_and_leaves_what_does_not_fit()
    {
        var (from, to) = (Stock.Parse(_items, "Stone4 Wood5 Axe1"), Stock.Parse(_items, "_ # Wood8"));

        // False because the axe stays behind: the stone took the free cell, and the other one is
        // locked.
        Assert.False(ChestManagerExtendable.TransferBetweenStorages(from, to));
        Assert.Equal(("_ Wood3 Axe1", "Stone4 # Wood10"), (Stock.Text(from), Stock.Text(to)));
    }

    [Fact]
    public void A_soft_clear_keeps_special_items()
    {
        var storage = Stock.Parse(_items, "Wood1 Relic1");

        storage.Clear(false);

        Assert.Equal("_ Relic1", Stock.Text(storage));
    }

    /// <summary>
    /// An axe has 100 durability and costs 10 wood and 3 stone in full. At 40 the wear is 0.6, so 6
    /// wood, and 1.8 stone rounded down to 1; at 95 both shares fall below one and are raised to 1.
    /// </summary>
    [Theory]
    [InlineData(40, 6, 1)]
    [InlineData(95, 1, 1)]
    public void A_repair_costs_in_proportion_to_the_wear(int durability, int wood, int stone)
    {
        var cell = new Cell();
        cell.Put(_items.All["Axe"], 1, durability);

        Assert.Equal([wood, stone], RepairPanelManager.CostOf(cell).Select(line => line.Amount));
    }
}
