/*
 * Checks the player's backpack storage: the fixed base, the extension that grows by cells and the
 * backpack that is worn. Bags makes a manager over the saved data, container factory and
 * activation signal shared by the test, so a second call acts as a reload. A backpack is put on or
 * taken off by firing the signal, and GetLargeBackpack then gives one view over the storages in
 * use. The sizes and items come from the game's own tables.
 */
using Survival.Inventory;

namespace Survival.Tests.Inventory;

public sealed class BackpackTests : IDisposable
{
    private readonly Runtime _run = Runtime.Headless();
    private readonly MockDataService _data = new();
    private readonly PlayerBackpackActivate _activate = new();
    private readonly ContainersFactory _factory;
    private readonly ExtendableBackpackSettings _settings = Tables.Get<ExtendableBackpackSettings>();
    private readonly Items _items = Tables.Get<Items>();

    /// <summary>
    /// Built here because it needs the item table and the save data, and a field initializer cannot
    /// read other instance fields.
    /// </summary>
    public BackpackTests() => _factory = new(_items, _data);

    public void Dispose() => _run.Dispose();

    private PlayerBackpacksManager Bags() =>
        new(
            _factory,
            _settings,
            _data,
            new AddInventory(_factory, _data, Tables.Get<ExtraSettings>()),
            new Lazy<ChestsBackpack>(() => throw new InvalidOperationException("no chests here")),
            _factory.Stack(PlayerStorages.Backpack),
            _factory.Stack(PlayerStorages.Belt),
            _factory.Stack(PlayerStorages.Equipment),
            _activate
        );

    private static string[] Members(StackContainer view) =>
        [.. ((SuperStorage)view.Storage).Containers.Select(s => s.Uid)];

    [Fact]
    public void The_inventory_fills_the_base_then_the_extension_then_the_worn_backpack()
    {
        var bags = Bags();
        var first = bags.GetLargeBackpack();
        // The view is kept and handed out again until the set of storages changes.
        Assert.Same(first, bags.GetLargeBackpack());
        Assert.Equal(["Backpack"], Members(first));

        _activate.Fire(true, "StartBackpack");
        var worn = bags.GetLargeBackpack();
        Assert.Equal(["Backpack", "StartBackpack"], Members(worn));
        // The worn backpack has 15 cells, of which the first 5 are open and the rest both blocked
        // and unavailable.
        Assert.Equal(
            Enumerable.Range(0, 15).Select(i => i >= 5),
            bags.SelectedBackpack!.Cells.Select(cell => cell.IsBlocked && !cell.IsAvailable)
        );
        for (var i = 0; i < 11; i++)
            worn.Put(new ThingType("BigAxe"), 1);
        // The base takes 10 of the 11 axes before the last one goes on to the worn backpack.
        Assert.Equal(
            (10, 1),
            (
                PlayerBackpacksManager.GetQuantity(_factory.Container(PlayerStorages.Backpack)),
                bags.GetQuantityItemsInCurrentBackpack()
            )
        );

        bags.CreateExtend();
        var extended = bags.GetLargeBackpack();
        Assert.NotSame(worn, extended);
        Assert.Equal(["Backpack", "Extend", "StartBackpack"], Members(extended));
        // The extension is made at its full length at once, and growing it only unblocks cells:
        // one after the first call.
        Assert.Equal(1, bags.Extend!.Cells.Count(cell => !cell.IsBlocked));
        Assert.Equal(_settings.ExtendStorageMaxSize, bags.Extend.Length);

        // Taking the backpack off saves an empty name, while the extension keeps its saved size of
        // 1.
        _activate.Fire(false, "");
        Assert.Equal(["Backpack", "Extend"], Members(bags.GetLargeBackpack()));
        Assert.Equal(
            ("", 1),
            (_data.GetString(PlayerBackpacksManager.SAVE_KEY), _data.GetInt(PlayerBackpacksManager.SAVE_KEY2))
        );
    }

    [Fact]
    public void The_extension_stops_at_its_size_and_a_saved_selection_is_taken_only_when_the_table_knows_it()
    {
        var bags = Bags();
        bags.SetExtendTo(_settings.ExtendStorageMaxSize);
        // One more extension at the full size changes nothing.
        bags.CreateExtend();
        Assert.Equal((_settings.ExtendStorageMaxSize, true), (bags.SizeExtend, bags.IsAlreadyExtendMaxSize()));

        _data.SetString(PlayerBackpacksManager.SAVE_KEY, "GoneBackpack");
        var loaded = Bags();
        Assert.Null(loaded.SelectedBackpack);
        // An unknown name falls back to the worn backpack, which is null here because the saved
        // name is not in the table. Further down, "Axe" gives BigBackpack for the same reason.
        Assert.Null(loaded.GetBackpack("Axe"));
        _activate.Fire(true, "BigBackpack");
        _activate.Fire(true, "Axe");
        Assert.Equal("BigBackpack", loaded.GetBackpack("Axe")?.Uid);
        Assert.Equal("SmallBackpack", loaded.GetBackpack("SmallBackpack")?.Uid);
    }

    [Fact]
    public void A_swap_moves_what_the_worn_backpack_holds_into_the_free_open_cells_of_the_new_one()
    {
        var bags = Bags();
        _activate.Fire(true, "BigBackpack");
        var big = bags.SelectedBackpack!;
        big.Cells[0].Put(_items.All["BigAxe"], 1, 40);
        big.Cells[3].Put(_items.All["Stone"], 4);
        var start = bags.GetBackpack("StartBackpack")!;
        // The rope takes the first cell beforehand, so the moved items must start at the second.
        start.Cells[0].Put(_items.All["Rope"], 2);

        bags.TransferItemsFromCurrentToBackpack("StartBackpack");

        // The items keep their order but not their gaps: those from cells 0 and 3 land in cells 1
        // and 2, and the axe keeps its wear of 40. Things without durability are compared as 0.
        Assert.Equal(
            [("Rope", 2, 0), ("BigAxe", 1, 40), ("Stone", 4, 0)],
            start
                .Cells.Take(3)
                .Select(cell =>
                    (cell.Thing?.ToString(), cell.Quantity, cell.Thing?.Durability > 0 ? cell.Durability : 0)
                )
        );
        Assert.Equal(0, PlayerBackpacksManager.GetQuantity(big));
        Assert.Equal(5, start.Cells.Count(cell => !cell.IsBlocked));
    }

    [Fact]
    public void Counts_leave_out_blocked_cells_and_the_last_additional_level_is_refused()
    {
        var storage = _factory.Container("Counted", 3);
        storage.Cells[0].Put(_items.All["Stone"], 4);
        storage.Cells[2].Put(_items.All["Stone"], 5);
        storage.Cells[2].IsBlocked = true;
        // The first number adds up the pieces in open cells, 4, without the 5 in the blocked one.
        // The second counts filled cells, the blocked one included, which makes 2.
        Assert.Equal(
            (4, 2),
            (PlayerBackpacksManager.CountAllItemsInStorage(storage), PlayerBackpacksManager.GetQuantity(storage))
        );

        var more = new AddInventory(_factory, _data, Tables.Get<ExtraSettings>());
        more.Init();
        // The third call is refused, so the level stays at 2, which is also the number of storages
        // enabled.
        for (var i = 0; i < 3; i++)
            more.AddInventoryLevel();
        Assert.Equal(2, more.CurrentLevel());
        Assert.Equal(["AddInventory0", "AddInventory1"], more.GetEnabledStorages().Select(s => s.Uid));
    }
}
