/*
 * Checks what SelectionManager does with a drop aimed past the last cell of a storage. The test
 * registers two storages, selects a cell of one with OnClick and drags it to an index the other
 * does not have. The move filter decides the answer, and the items stay where they are either way.
 */
using Survival.Core;
using Survival.Inventory;

namespace Survival.Tests.Inventory;

public sealed class SelectionTests
{
    private readonly Items _items = Stock.Table();
    private readonly SelectionManager _selection;

    public SelectionTests()
    {
        // This path gets by with null for several collaborators; a test that takes another path
        // may have to supply them.
        _selection = new SelectionManager(
            new ContainersFactory(_items, new MockDataService()),
            null!,
            new Lazy<DropContainerManager>(() => null!),
            null!,
            new PerkAddSignal(),
            new StatisticsAdd(),
            new ItemCrafted(),
            new ItemsRefresh()
        );
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void A_drop_past_the_end_of_a_storage_asks_the_move_filters_with_no_cell_and_moves_nothing(
        bool allowed,
        bool answer
    )
    {
        var (giving, receiving) = (
            Stock.Parse(_items, "Wood7 _", "Chest"),
            Stock.Parse(_items, "Stone1 _", "Backpack")
        );
        List<Cell?> asked = [];
        var fired = 0;
        _selection.Register(giving);
        _selection.Register(receiving);
        _selection.PutFilter(move =>
        {
            asked.Add(move.Cell);
            return allowed;
        });
        _selection.OnClick(0, giving);
        // Listens only after the click, so the count covers the drag alone.
        giving.Listen(() => fired++);

        // Index 5 lies outside two cells, so the filter is asked once with a null cell. The
        // selection ends either way, but the giving storage tells its listeners only when the move
        // is allowed.
        Assert.Equal(answer, _selection.OnDrag(5, receiving));
        Assert.Equal(
            (1, (Cell?)null, "Wood7 _", "Stone1 _", allowed ? 1 : 0, (Cell?)null),
            (asked.Count, asked[0], Stock.Text(giving), Stock.Text(receiving), fired, _selection.Selected)
        );
    }
}
