/*
 * Checks the rules of a single Cell, and of a SuperStorage that joins several storages. Storages
 * are written as short texts, where a name with a number is a stack, "_" an empty cell and "#" a
 * locked one. Stock.Parse turns such a text into cells and Stock.Text turns them back, so a test
 * can compare a whole storage at once.
 */
using Ostrel.Engine;
using Survival.Inventory;

namespace Survival.Tests.Inventory;

public sealed class CellTests
{
    private readonly Items _items = Stock.Table();

    /// <summary>
    /// Adding 0 still adds one. Wood stops at its stack of 10, so 8 and 5 lose 3, while Floor goes
    /// from 3 to 8.
    /// </summary>
    [Theory]
    [InlineData("Wood3", 0, "Wood4")]
    [InlineData("Wood8", 5, "Wood10")]
    [InlineData("Floor3", 5, "Floor8")]
    public void An_add_is_at_least_one_and_only_building_parts_pass_their_stack_size(
        string before,
        int count,
        string after
    )
    {
        var storage = Stock.Parse(_items, before);
        storage.Cells[0].Add(count);
        Assert.Equal(after, Stock.Text(storage));
    }

    /// <summary>
    /// A durability of 0 means a fresh item, so it becomes the axe's full 100, and 150 is cut to
    /// the same.
    /// </summary>
    [Theory]
    [InlineData(0, 100)]
    [InlineData(150, 100)]
    [InlineData(40, 40)]
    public void A_put_takes_the_given_durability_up_to_a_fresh_one(int durability, int kept)
    {
        var cell = new Cell();
        cell.Put(_items.All["Axe"], 1, durability);
        Assert.Equal(kept, cell.Durability);
    }

    [Fact]
    public void A_locked_cell_refuses_a_put_but_not_a_set_and_a_removal_ignores_the_sign()
    {
        var storage = Stock.Parse(_items, "# # Wood5");
        storage.Cells[0].Put(_items.All["Wood"], 2, 0);
        // Set fills the locked cell and opens it, where Put on the first cell leaves the lock in
        // place.
        storage.Cells[1].Set(_items.All["Wood"], 2);
        storage.Cells[2].Remove(-3);

        Assert.Equal("# Wood2 Wood2", Stock.Text(storage));
        // Two pieces are left after the removal above, and taking more than a cell holds throws.
        Assert.Throws<InvalidOperationException>(() => storage.Cells[2].Remove(3));
    }

    [Fact]
    public void A_swap_moves_the_lock_with_the_contents_and_nothing_swaps_with_an_empty_cell()
    {
        var storage = Stock.Parse(_items, "# Wood5 _");
        storage.Cells[1].Selected = true;
        storage.Cells[0].Swap(storage.Cells[1]);
        // The lock has moved to the second cell, and swapping with the empty third one leaves both
        // as they were.
        storage.Cells[1].Swap(storage.Cells[2]);

        Assert.Equal("Wood5 # _", Stock.Text(storage));
        Assert.Equal((true, false), (storage.Cells[0].IsAvailable, storage.Cells[1].IsAvailable));
        // The selection does not travel with the contents, unlike the lock.
        Assert.False(storage.Cells[0].Selected);
    }

    [Fact]
    public void Wear_to_nothing_takes_the_whole_stack_and_an_item_that_does_not_wear_never_breaks()
    {
        using var run = Runtime.Headless();
        var storage = Stock.Parse(_items, "Axe1 Wood1");
        storage.Cells[0].SetDurability(5);
        // The wear of 5 uses up the 5 left, so the cell is emptied; the wood has no durability and
        // keeps its piece.
        storage.Cells[0].UseItem(5);
        storage.Cells[1].UseItem(5);

        Assert.Equal("_ Wood1", Stock.Text(storage));
    }

    [Fact]
    public void A_combined_storage_holds_its_members_cells_and_fires_each_member()
    {
        var (belt, backpack) = (Stock.Parse(_items, "_ Wood1 _ _"), Stock.Parse(_items, "Wood9 _ _"));
        var combined = new SuperStorage("All");
        combined.Add(belt);
        combined.Add(backpack);
        var fired = 0;
        combined.Listen(() => fired++);
        combined.Fire();

        Assert.Equal(7, combined.Length);
        // Members are searched in the order they were added, so the belt's single wood is found
        // before the backpack's nine.
        Assert.Same(belt.Cells[1], combined.Find(new ThingType("Wood")));
        // Firing the whole passes through both members, so a listener on it runs twice.
        Assert.Equal(2, fired);
        Assert.Throws<InvalidOperationException>(() => combined.Add(new SuperStorage("Other")));
    }
}
