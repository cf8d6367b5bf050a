/*
 * Builds a UIDropContainerDisplay from a storage of 25 cells, then asks it for fewer and for more,
 * comparing the cells it holds with those it shows.
 */
namespace Survival.Tests.Locations;

/// <summary>The older display of a storage's cells.</summary>
public sealed class OlderLootDisplayTests : IDisposable
{
    private readonly Runtime _run = Runtime.Headless();

    public void Dispose() => _run.Dispose();

    [Fact]
    public void A_display_of_a_storage_shows_one_cell_a_cell_of_it_and_reuses_its_cells()
    {
        var items = Tables.Get<Items>();
        var storage = new Survival.Inventory.Storage(new() { Uid = "Shown", Size = 25 });
        storage.Cells.First().Put(items.Get("Rope")!, 3, 0);
        var display = new UIDropContainerDisplay(() => new UIDropContainerCellUnknown());

        display.Initialize(storage);
        Assert.Equal((25, 25), (display.Cells.Count, display.Cells.Count(cell => cell.Visible)));
        Assert.All(display.Cells, cell => Assert.IsType<UIDropContainerCellUnknown>(cell));
        // Nothing is asserted about the refreshed cell; the call only has to get through without
        // throwing.
        display.Refresh(0, storage.Cells.First(), "Rope", Color.White);

        // Shrinking to 3 hides 22 cells but keeps all 25; growing to 26 shows those again and
        // makes just one more.
        display.Build(3);
        Assert.Equal((25, 3), (display.Cells.Count, display.Cells.Count(cell => cell.Visible)));
        display.Build(26);
        Assert.Equal((26, 26), (display.Cells.Count, display.Cells.Count(cell => cell.Visible)));
    }
}
