/*
 * Checks the widgets that draw storage cells: UIDragItemCell and UIItemCell on their own, and
 * UIDragContainerDisplay, which keeps one such widget per cell of a Storage. Each test hands a
 * widget a Cell from Holding, or a whole Storage, and then reads the state of its icon, count
 * text, wear bar or child list. xUnit makes a new instance of the class for each case, so the
 * headless Runtime is opened before the case and disposed after it.
 */
using Ostrel.Engine;
using Survival.Inventory;

namespace Survival.Tests.Inventory;

public sealed class CellViewTests : IDisposable
{
    private readonly Runtime _run = Runtime.Headless();

    public void Dispose() => _run.Dispose();

    /// <summary>
    /// The class of the item decides before the quantity does: two hats show no text, while a
    /// single resource shows "1". A quantity of zero shows none either.
    /// </summary>
    [Theory]
    [InlineData(ThingClass.Resources, 0, "")]
    [InlineData(ThingClass.Resources, 1, "1")]
    [InlineData(ThingClass.Resources, 7, "7")]
    [InlineData(ThingClass.ThrowingWeapon, 3, "3")]
    [InlineData(ThingClass.Hat, 2, "")]
    [InlineData(ThingClass.Boots, 1, "")]
    [InlineData(ThingClass.Backpack, 1, "")]
    public void A_draggable_cell_shows_the_amount_but_none_for_clothes_and_backpacks(
        ThingClass kind,
        int quantity,
        string shown
    )
    {
        var view = new UIDragItemCell();
        view.Set(Holding(kind, quantity));
        Assert.Equal(shown, view.Count.Text);
    }

    [Fact]
    public void A_clickable_cell_shows_a_single_item_and_clears_itself_once_worn_out()
    {
        var (view, cell) = (new UIItemCell(), Holding(ThingClass.Tools, 1));
        // The item's full durability is 10, so at 2 it is worn but still usable, and the wear bar
        // shows.
        cell.SetDurability(2);

        view.Set(cell);
        Assert.Equal((true, "1", true), (view.Icon.Visible, view.Count.Text, view.Wear.Visible));

        cell.SetDurability(0);
        // The view learns of wear through this callback, which view.Set has to hook up. With the
        // null-conditional call, a view that never subscribed fails at the assertion below and not
        // here.
        cell.OnUpdateDurability?.Invoke();
        Assert.Equal((false, "", false), (view.Icon.Visible, view.Count.Text, view.Wear.Visible));
    }

    [Fact]
    public void An_item_without_a_picture_empties_a_draggable_cell()
    {
        var view = new UIDragItemCell();
        // Fills the view first, so that the second Set has a picture and a count to take away. The
        // second cell still holds four of the item, yet the view counts as empty.
        view.Set(Holding(ThingClass.Resources, 4));
        view.Set(Holding(ThingClass.Resources, 4, icon: ""));
        Assert.Equal((false, ""), (view.IsItem(), view.Count.Text));
    }

    [Fact]
    public void A_grid_fades_what_cannot_be_taken_hides_its_bars_and_draws_its_cells_last()
    {
        var storage = new Storage(new() { Uid = "Shown", Size = 3 });
        storage.Cells[0].Set(Holding(ThingClass.Tools, 1).Thing, 1, 5);
        storage.Cells[1].Set(Holding(ThingClass.Resources, 4).Thing, 4);
        // Marked before the grid is filled, so the fade asserted below comes out of Initialize and
        // Refresh.
        storage.Cells[1].IsAvailable = false;
        var grid = new UIDragContainerDisplay();
        var other = new Widget();
        grid.Initialize(storage, true);
        grid.Refresh();
        // Added after the cells exist, so it stands behind them in the child order and
        // SetCellsDown has something to change.
        grid.Add(other);

        var (worn, faded) = ((UIDragItemCell)grid.Cells[0], (UIDragItemCell)grid.Cells[1]);
        Assert.Equal((1f, true), (worn.Icon.Alpha, worn.Wear.Visible));
        Assert.True(faded.Icon.Alpha < 1);

        grid.HideDurability();
        grid.SetCellsDown();
        Assert.False(worn.Wear.Visible);
        Assert.Equal([other, .. grid.Cells], grid.Children);

        grid.SetVisible(false);
        Assert.All(grid.Cells, cell => Assert.False(cell.Visible));
    }

    [Fact]
    public void A_grid_pools_its_cells_and_shows_locked_ones_only_when_asked()
    {
        var storage = new Storage(new() { Uid = "Pooled", Size = 15 });
        // Locks cells 5 to 14, which leaves five open ones out of fifteen.
        foreach (var cell in storage.Cells.Skip(5))
            cell.IsBlocked = true;
        var grid = new UIDragContainerDisplay();

        grid.Initialize(storage, true);
        // A copy, so that later calls to Initialize cannot change the list they are compared with.
        var made = grid.Cells.ToList();
        Assert.Equal(15, made.Count(cell => cell.Visible));
        // With false the ten locked cells are hidden but stay in the grid, ready for the next call
        // that shows them.
        grid.Initialize(storage, false);
        Assert.Equal((15, 5), (grid.Cells.Count, grid.Cells.Count(cell => cell.Visible)));
        grid.Initialize(storage, true);
        Assert.Equal(made, grid.Cells);
        Assert.All(grid.Cells, cell => Assert.True(cell.Visible));
    }

    [Fact]
    public void A_grid_told_to_take_its_own_cells_shows_the_ones_placed_below_it_in_order_and_makes_none()
    {
        var storage = new Storage(new() { Uid = "Placed", Size = 4 });
        UIDragItemCell[] placed = [new(), new(), new()];
        // In this mode Initialize takes its cells from the children, in the order they were added,
        // so they must be placed before it is called.
        var grid = new UIDragContainerDisplay(cellsInChilds: true);
        foreach (var cell in placed)
            grid.Add(cell);

        // The number is how many cells to show, not a flag: two are taken here although three are
        // placed and the storage has four.
        grid.Initialize(storage, 2);
        Assert.Equal(placed[..2], grid.Cells);
        Assert.All(grid.Cells, cell => Assert.True(cell.Visible));
        grid.Initialize(storage, 3);
        Assert.Equal(placed, grid.Cells);
        Assert.Equal(3, grid.Descendants().OfType<UIDragItemCell>().Count());
    }

    [Fact]
    public void An_emptied_cell_shows_its_picture_again_only_when_it_was_given_with_its_text()
    {
        var (kept, once) = (new UIDragItemCell(), new UIDragItemCell());
        // Both views hide the picture while they show an item. Only the call that also passes a
        // text makes Clear bring it back.
        kept.SetBackground(Picture, "");
        once.SetBackground(Picture);
        foreach (var view in new[] { kept, once })
        {
            Assert.True(Background(view).Visible);
            view.Set(Holding(ThingClass.Fuel, 2));
            Assert.False(Background(view).Visible);
            view.Clear();
        }
        Assert.Equal((true, false), (Background(kept).Visible, Background(once).Visible));

        kept.SetBackground(null);
        Assert.False(Background(kept).Visible);
    }

    private const string Picture = "UIicon_clothes_06";

    /// <summary>
    /// Single throws when no child or more than one bears the picture, so this also requires a view
    /// to keep its hidden background as a direct child.
    /// </summary>
    private static Image Background(UIDragItemCell view) =>
        view.Children.OfType<Image>().Single(image => image.SpriteName == Picture);

    /// <summary>
    /// Sets no durability of its own; a test that needs wear sets it afterwards, measured against
    /// the full 10 given here.
    /// </summary>
    private static Cell Holding(ThingClass kind, int quantity, string icon = "thing")
    {
        var cell = new Cell();
        cell.Set(
            new Item
            {
                Uid = new ThingType("Thing"),
                Kind = kind,
                Icon = icon,
                StackSize = 10,
                Durability = 10,
            },
            quantity
        );
        return cell;
    }
}
