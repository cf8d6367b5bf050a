/*
 * Plays random lists of moves against one running game and checks after each move that the
 * player's worth reads the same as at the start of the list. Hands turns three integers into a
 * press, drag, transfer or station action, and Worth reduces goods, mail and queued orders to
 * ingredients, so that crafting leaves the total unchanged. The lists share the game and its
 * selected station, so Reset must run before the baseline is taken, and sampling stays on one
 * thread.
 */
using CsCheck;

namespace Varkon.Journeys.Inventory;

/// <summary>Random presses in the backpack, chest, burner and station windows must neither create nor destroy an item.</summary>
public sealed class ConservationJourneys
{
    private const int Sessions = 150;

    private static readonly (string Uid, int Count)[] Kit =
    [
        ("Log", 47),
        ("Fiber", 41),
        ("Stone", 9),
        ("Bandage", 7),
        ("BigAxe", 2),
        ("LinenHat", 2),
        ("StartBackpack", 1),
        ("CoolBackpack", 1),
        ("WoodenFoundation", 23),
    ];

    [Fact]
    public void No_sequence_of_moves_changes_what_the_player_owns()
    {
        using var game = Camp.Start();
        var player = new Hands(game);

        // Both bounds are inclusive, hence Moves - 1. The two wide numbers are choices that Make
        // folds by remainder onto whatever cells or options exist at that moment.
        Gen.Select(Gen.Int[0, Hands.Moves - 1], Gen.Int[0, 999], Gen.Int[0, 999])
            .Array[1, 60]
            .Sample(
                moves =>
                {
                    game.Run.MakeCurrent();
                    player.Reset();
                    var owned = player.Worth();
                    foreach (var (move, a, b) in moves)
                    {
                        player.Make(move, a, b);
                        Assert.Equal(owned, player.Worth());
                    }
                    game.Step();
                },
                iter: Sessions,
                threads: 1
            );
    }

    private sealed class Hands(Game game)
    {
        /// <summary>
        /// Must match the cases 0 to 13 in Make: the generator takes its upper bound from here, so
        /// a case added without raising it is not drawn.
        /// </summary>
        public const int Moves = 14;

        private readonly SelectionManager _hub = game.Get<SelectionManager>();
        private readonly PlayerBackpacksManager _bags = game.Bags();
        private readonly StationInstance _bench = game.Get<StationManager>().FindStations("Workbench")[0];
        private readonly ISequenceStationManager _queue = game.Get<ISequenceStationManager>();
        private readonly Recipe _spear = game.Get<Items>().Recipes.Single(recipe => recipe.Uid == "Spear");

        private IEnumerable<IStorage> Storages => game.Get<ContainersFactory>().Storages.Values;

        /// <summary>The bags that are not worn: their contents travel with the bag, and no grid shows their cells.</summary>
        private IEnumerable<IStorage?> PutAway =>
            game.Get<ExtendableBackpackSettings>()
                .GetVariants()
                .Select(variant => _bags.GetBackpack(variant.ItemUid))
                .Where(bag => bag != _bags.SelectedBackpack);
        private IStorage Warehouse => game.Get<ChestsBackpack>().GetAllChests()[0];

        public void Reset()
        {
            game.Get<OnBackFull>().Fire();
            foreach (var storage in Storages)
                storage.Clear(true);
            game.Get<InventoryInfoManagerNEW>().RefreshPlayerBackpack();
            _bags.SetExtendTo(2);
            // Orders are read from the station and not from storage cells, and Worth would count
            // one left by the previous list.
            foreach (var entry in _bench.Data.Where(entry => entry.Key.Contains(StationEntries.Status)))
                entry.Value = (long)SequenceStationCellState.Empty;
            // An entry goes in whole: all 47 logs to the backpack if they fit, otherwise all to
            // the warehouse.
            foreach (var (uid, count) in Kit)
                (
                    _bags.GetLargeBackpack().IsEnoughSpace(new ThingType(uid), count)
                        ? _bags.GetLargeBackpack()
                        : game.Get<ContainersFactory>().Stack(Warehouse)
                ).Put(new ThingType(uid), count);
            Open(0);
        }

        /// <summary>Everything within the player's reach, with products and orders counted as their ingredients.</summary>
        public string Worth()
        {
            // The queue getters take no station, so the shared manager is pointed at the bench
            // before it is read. Make leans on this too: its IsNoFreeCells and CheckEndCooking
            // calls use the bench set by the Worth before it.
            _queue.Init(_bench);
            var held = Storages
                .Except(PutAway)
                .SelectMany(storage => storage?.Cells ?? [])
                .Where(cell => cell.Thing is not null)
                .Select(cell => (Uid: $"{cell.Thing}", Count: (decimal)cell.Quantity));
            var mailed = game.Get<MailManager>()
                .GetMessages()
                .Select(message => (Uid: message.Item, Count: (decimal)message.Quantity));
            var ordered = _queue
                .GetOrdinaryCells()
                .Prepend(new(_queue.GetMainCellState(), _queue.GetMainCellRecipe()))
                .Where(cell => cell.State >= SequenceStationCellState.Waiting)
                .Select(cell => (Uid: cell.Recipe?.Uid ?? "", Count: (decimal)cell.Count));
            var raw = held.Concat(mailed).Concat(ordered).SelectMany(stack => IngredientsOf(stack.Uid, stack.Count));
            // Grouping and sorting make the text independent of where stacks lie. Two decimals
            // absorb division remainders: three separate thirds add up to 0.999..., which prints
            // as 1.
            return string.Join(
                ' ',
                raw.GroupBy(stack => stack.Uid)
                    .Select(same => $"{same.Key}={same.Sum(stack => stack.Count):0.##}")
                    .Order()
            );
        }

        /// <summary>
        /// A move whose guard fails does nothing, so any drawn list can be played. Guards with
        /// Press act as well as test: the click has been made even when a later condition fails.
        /// </summary>
        public void Make(int move, int a, int b)
        {
            var (panel, actions) = (game.Get<SequenceStationPanelManager>(), game.Get<ActionWithItemsManager>());
            // Four choices counted from the main cell: a = 6 gives MainCell + 2.
            var queueCell = a % 4 + SequenceStationPanelManager.MainCell;
            switch (move)
            {
                // A cell that the drag cells refuse to lift (a worn backpack that still holds items) is not dropped.
                case < 4 when Press(a) && !IsLiftRefused() && Pick(b, _ => true) is var (storage, index):
                    _hub.OnDrag(index, storage);
                    break;
                case 4 when Press(a):
                    actions.OnSplit();
                    break;
                // Eating rightly uses an item up, so edible things are left out; with nothing
                // selected the comparison yields false too.
                case 5 or 6 when Press(a) && _hub.Selected?.Thing?.IsEdible() == false:
                    actions.OnUse();
                    break;
                case 7:
                    Open(a);
                    break;
                case 8:
                    var (from, to) =
                        a % 2 == 0 ? (Warehouse, _bags.GetFirstStorage()) : (_bags.GetFirstStorage(), Warehouse);
                    ChestManagerExtendable.TransferBetweenStorages(from, to);
                    break;
                case 9:
                    game.Get<BurnerFiller>().OnFill();
                    break;
                case 10
                    when _bags.GetLargeBackpackWithChests().HasAll(_spear.Ingredients)
                        && game.Get<HandCrafting>().HasRoom(_spear):
                    game.Get<HandCrafting>().Craft(_spear, () => { });
                    break;
                case 11
                    when !_queue.IsNoFreeCells()
                        && _bags.GetLargeBackpackWithChests().HasAll(_bench.Recipes[a % 2].Consume):
                    OpenBench();
                    _bench.SetRecipe(a % 2);
                    panel.OnCook();
                    break;
                case 12
                    when queueCell != SequenceStationPanelManager.MainCell
                        && StateOf(queueCell) == SequenceStationCellState.Waiting:
                    OpenBench();
                    panel.OnCellClick(queueCell);
                    game.Click("Yes");
                    break;
                case 13:
                    // Jumps 0 to 29 seconds, 5 for b = 65, and lets the queue settle before the
                    // state is read, so that an order finished by the jump can be collected in the
                    // same move.
                    WallClock.Jump(TimeSpan.FromSeconds(b % 30));
                    _queue.CheckEndCooking();
                    if (StateOf(queueCell) != SequenceStationCellState.Ready)
                        break;
                    OpenBench();
                    panel.OnCellClick(queueCell);
                    break;
            }
        }

        /// <summary>
        /// Any uid without a recipe here stands for itself. A bench recipe may yield several
        /// pieces, so its ingredients are shared among them: if 2 logs made 4 pieces, 6 pieces
        /// would count as 2 * 6 / 4 = 3 logs.
        /// </summary>
        private IEnumerable<(string Uid, decimal Count)> IngredientsOf(string uid, decimal count) =>
            uid == _spear.Uid ? _spear.Ingredients.Select(line => (line.Thing.Uid, line.Amount * count))
            : Array.Find(_bench.Recipes, recipe => recipe.Uid == uid) is { } made
                ? made.Consume.Select(line => (line.Thing.Uid, line.Amount * count / made.Product.Amount))
            : [(uid, count)];

        private SequenceStationCellState StateOf(int cell)
        {
            _queue.Init(_bench);
            return cell == SequenceStationPanelManager.MainCell
                ? _queue.GetMainCellState()
                : _queue.GetOrdinaryCells()[cell].State;
        }

        /// <summary>The workbench's window, where the queue is worked.</summary>
        private void OpenBench()
        {
            game.Get<OnBackFull>().Fire();
            game.Get<StationManager>().OpenInstance(_bench, null);
            game.Step(2);
        }

        /// <summary>
        /// The remainder by 4 picks the window: 0 and 1 the backpack, 2 the warehouse, 3 the
        /// burner. Reset passes 0, so each list begins in the backpack.
        /// </summary>
        private void Open(int choice)
        {
            game.Get<OnBackFull>().Fire();
            if (choice % 4 < 2)
                game.Get<WindowsController>().Window<BackpackManager, string>().Fire(InventoryInfoManagerNEW.PanelUid);
            else
                game.Get<StationManager>().Open(choice % 4 == 2 ? "Warehouse" : "Burner", null);
        }

        private bool IsLiftRefused() =>
            ActionWithItemsManager.IsBackpackWithItems(_hub.SelectedContainer?.Storage, _bags, _hub.Selected?.Thing);

        /// <summary>
        /// When no filled cell is in reach Pick returns null, the pattern does not match and no
        /// click is made.
        /// </summary>
        private bool Press(int choice) =>
            Pick(choice, cell => cell.Thing is not null) is var (storage, index) && _hub.OnClick(index, storage);

        /// <summary>
        /// Lists the cells afresh on each call, because a move may have changed the window or the
        /// contents, and keeps to storages registered with the selection hub. The choice wraps: 999
        /// over 10 cells gives index 9.
        /// </summary>
        private (IStorage Storage, int Index)? Pick(int choice, Func<Cell, bool> test)
        {
            var cells = Storages
                .Where(storage => _hub.IsRegistered(storage.Uid) && !PutAway.Contains(storage))
                .SelectMany(storage =>
                    storage.Cells.Index().Where(cell => test(cell.Item)).Select(cell => (storage, cell.Index))
                )
                .ToList();
            return cells.Count == 0 ? null : cells[choice % cells.Count];
        }
    }
}
