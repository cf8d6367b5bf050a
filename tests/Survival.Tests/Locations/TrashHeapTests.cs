/*
 * Opens a trash heap and plays the part of the backpack. Opening raises an add request, which the
 * test records and answers itself by calling its OnSpaceEnough or NoSpace callback. Statistics and
 * alerts raised in reply are gathered as text in one list, and the saver tells whether the heap is
 * gone.
 */
using Ostrel.Engine.Injection;

namespace Survival.Tests.Locations;

/// <summary>A heap of the base that gives its loot, and what it keeps when the backpack has no room for it all.</summary>
public sealed class TrashHeapTests : IDisposable
{
    private const string Heap = "Trash1";

    private readonly Runtime _run = Runtime.Headless();
    private readonly Injector _container = new();
    private readonly List<AddItemData> _offers = [];
    private readonly List<string> _heard = [];
    private readonly MockDataService _store = new();

    public TrashHeapTests()
    {
        _container.DeclareSignal<AddItemGroup>();
        _container.DeclareSignal<NeedRefreshBaseBuildingsState>();
        _container.DeclareSignal<StatisticsAdd>();
        _container.DeclareSignal<AlertsShow>();
        _container.Instance<IDataService>(_store);
        _container.Instance(Tables.Get<BaseBuildingsData>());
        _container.Instance(Tables.Get<DropContainersData>());
        _container.Single<BaseBuildingsSaver>();
        _container.Single<BaseBuildingsHandlerForTrash>();
        // No inventory listens here, so a request stays unanswered until a test calls one of its
        // callbacks.
        _container.Resolve<AddItemGroup>().Subscribe(_offers.Add);
        // Statistics are kept as key and amount, alerts as the key alone, in one list, so a test
        // also checks their order and that nothing else was raised.
        _container.Resolve<StatisticsAdd>().Subscribe((key, amount) => _heard.Add($"{key} {amount}"));
        _container.Resolve<AlertsShow>().Subscribe(key => _heard.Add(key));
    }

    public void Dispose()
    {
        _container.Dispose();
        _run.Dispose();
    }

    private BaseBuildingsHandlerForTrash Trash => _container.Resolve<BaseBuildingsHandlerForTrash>();

    private static List<(string, int)> Lines(IEnumerable<ItemForAdd> items) =>
        [.. items.Select(line => (line.Uid, line.Quantity))];

    [Fact]
    public void A_heap_that_fits_whole_is_cleared_and_counted()
    {
        Trash.Open(Heap);
        _offers[0].OnSpaceEnough!(true);

        Assert.Equal(["base.take.trash 1", "remove.trash.Trash1 1"], _heard);
        Assert.True(_container.Resolve<BaseBuildingsSaver>().IsRemoved(Heap));
    }

    [Fact]
    public void What_was_not_taken_is_a_fresh_draw_less_what_was_taken_and_the_next_opening_offers_it()
    {
        Trash.Open(Heap);
        var first = _offers[0].Items.Items[0];
        // The remainder is drawn again from the heap's loot row; this seed is the draw it makes.
        Rng.InitState(11);
        var draw = Tables.Get<DropContainersData>().GetPrizes(Heap);
        // The same seed is set again just before the callback, so the handler's own draw matches
        // the one made above. Any random call placed between these two lines would break the
        // match.
        Rng.InitState(11);
        _offers[0].NoSpace!(new ItemsForAdd([new ItemForAdd(first.Uid, 1)]));

        // One unit was taken, so a line of 3 of that item becomes 2, and a line of 1 becomes 0 and
        // is filtered out below.
        var left = draw.Select(line => (line.Uid, line.Uid == first.Uid ? line.Quantity - 1 : line.Quantity));
        Trash.Open(Heap);
        Assert.Equal(["InventoryFull"], _heard);
        Assert.Equal([.. left.Where(line => line.Item2 >= 1)], Lines(_offers[1].Items.Items));
        Assert.False(_container.Resolve<BaseBuildingsSaver>().IsRemoved(Heap));
    }

    [Fact]
    public void A_backpack_that_takes_nothing_leaves_the_heap_as_it_was()
    {
        Trash.Open(Heap);
        _offers[0].NoSpace!(new ItemsForAdd());
        Assert.Equal(["InventoryFull"], _heard);
        // Nothing was taken, so no remainder may be saved; a saved one would replace the heap's
        // own loot at the next opening.
        Assert.False(_store.Has(BaseBuildingsHandlerForTrash.SAVE_KEY));
        Assert.False(_container.Resolve<BaseBuildingsSaver>().IsRemoved(Heap));
    }
}
