/*
 * Checks how a lock picks its design, how many cells it shows and what each cell's count says. A
 * panel receives its lock's uid first and the storage second, then the visible blocks and cells
 * are counted. The other tests go lower, to the container display and to the static count text,
 * and need no panel.
 */
namespace Survival.Tests.Interaction;

public sealed class LongUnlockPanelTests
{
    /// <summary>
    /// Only DestroyedRaft has a design of its own here; the other two fall back to Building. The
    /// raft's design has three cells, so a storage of two leaves one hidden, while Building shows
    /// two or four with none left over.
    /// </summary>
    [Theory]
    [InlineData("DestroyedRaft", "DestroyedRaft", 2, 1)]
    [InlineData("Workbench1", "Building", 2, 0)]
    [InlineData("Watchtower", "Building", 4, 0)]
    public void A_lock_is_drawn_in_its_own_design_or_else_the_first(string uid, string design, int cells, int hidden)
    {
        using var run = Runtime.Headless();
        var designs = ModernLongUnlockBlock.Designs();
        var panel = new ModernLongUnlockPanel(designs);

        panel.SetData(new LongUnlockData.LongUnlock { Uid = uid });
        panel.Set(new Storage(new() { Uid = uid, Size = cells }));

        Assert.Equal([design], designs.Where(block => block.View.Visible).Select(block => block.Uid));
        Assert.Equal(cells, panel.GetCells().Count(cell => cell.Visible));
        Assert.Equal(hidden, panel.GetCells().Count(cell => !cell.Visible));
    }

    [Fact]
    public void A_lock_cell_emptied_since_the_last_draw_is_drawn_empty()
    {
        using var run = Runtime.Headless();
        var storage = new Storage(new() { Uid = "Workbench1", Size = 2 });
        var display = new LockContainerDisplay();
        display.Initialize(storage);
        storage.Cells[0].SetStackSize(5);
        storage.Cells[0].Put(new Item { Uid = new ThingType("Log"), Icon = "log" }, 2);
        display.Refresh();
        Assert.Equal("Log", display.Cells[0].Item?.Uid.Uid);

        // Reset comes after a draw that showed the log, so the second Refresh has an old item to
        // clear.
        storage.Cells[0].Reset();
        display.Refresh();

        Assert.Null(display.Cells[0].Item);
    }

    /// <summary>
    /// A lock that needs a single key card shows no count at all, but one that needs two is counted
    /// like any other item.
    /// </summary>
    [Theory]
    [InlineData("Log", 5, 2, "<color=#FF0000>2</color>/5")]
    [InlineData("Log", 5, 5, "5/5")]
    [InlineData("KeyCard", 1, 0, "")]
    [InlineData("KeyCard", 2, 1, "<color=#FF0000>1</color>/2")]
    public void A_lock_cell_counts_what_is_in_of_what_it_needs_in_red_until_full(
        string uid,
        int needed,
        int held,
        string text
    )
    {
        var cell = new Cell();
        cell.SetStackSize(needed);
        cell.Put(new Item { Uid = new ThingType(uid) }, held);

        Assert.Equal(text, UICellForLock.GetCountText(cell));
    }
}
