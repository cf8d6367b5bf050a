/*
 * Plays the backpack and what surrounds it: pockets, belt, clothes and worn backpack, chests and
 * crates, rewards that overflow into the mail, the player's name and his hunger. The tests start
 * from a camp, a story step or a save, act by clicks, drags, keys or signals, and read the result
 * from the screen, the storages or the signals told. Many expected numbers follow from the size of
 * a stack and the count of free pocket cells, so a change to either shifts them. Stacks are
 * written as index, item and quantity, such as 0:Log30.
 */
namespace Varkon.Journeys.Inventory;

public sealed class BackpackJourneys
{
    /// <summary>
    /// Things that come in from elsewhere (the mail's Take) left the open inventory showing the old counts: stone 3
    /// behind the upgrade's window after 20 had come in.
    /// </summary>
    [Fact]
    public void The_open_inventory_shows_what_comes_in_from_elsewhere()
    {
        using var game = Camp.Start();
        game.Press(Key.Tab).Wait(1);
        // No stone is on show before the signal, so the stone seen later must have come with it.
        Assert.False(Shows(game, "Stone"));

        game.Get<AddItemGroup>().Fire(new("Stone", 20) { Placement = "Test" });
        game.Wait(0.5);

        Assert.True(Shows(game, "Stone"), "the open inventory does not show the stone that came in");
    }

    /// <summary>
    /// A cell counts when it holds the item and its icon is visible, so a cell that has the item
    /// but doesn't draw it is not enough.
    /// </summary>
    private static bool Shows(Game game, string item) =>
        InterfaceSystem
            .Current.ShownWidgets()
            .OfType<UIDragItemCell>()
            .Any(cell => cell.Item?.Uid.Uid == item && cell.Icon.Visible);

    /// <summary>
    /// The rows standing in for cells the player does not have yet (the extension, the rest of a small backpack)
    /// showed open, empty cells, and "No room" over them read as a fault; they show their locks.
    /// </summary>
    [Fact]
    public void The_rows_of_cells_not_yet_had_show_their_locks()
    {
        using var game = Midgame.Saves.Continue(Midgame.Saves.BeforeUpgradeLandingZone);
        game.Press(Key.Tab).Wait(1);

        var standIns = InterfaceSystem
            .Current.ShownWidgets()
            .OfType<UIDragItemCell>()
            .Where(cell => cell.ParentWidget?.SceneObject.Name.StartsWith("BlockedLine") == true)
            .ToList();
        Assert.NotEmpty(standIns);
        Assert.All(standIns, cell => Assert.True(cell.IsLocked, $"{cell.ParentWidget!.SceneObject.Name} stands open"));
    }

    /// <summary>
    /// The backpack shows a weapon's damage a second as a bare number beside the sword, as the item's description
    /// does, and not as "19/s", which players could not read; the belt under the view shows its greatest blow.
    /// </summary>
    [Fact]
    public void A_weapons_number_in_the_backpack_is_the_one_beside_the_sword_in_its_description()
    {
        using var game = Camp.Start().Wield("Club");
        game.Press(Key.Tab).Until(game.IsOpen<BackpackManager>, 3);
        var club = Tables.Get<WeaponModels>().Get("Club") ?? throw new InvalidOperationException("no club");
        // The number is worked out from the club's own model, so the test holds when the weapon's
        // figures change.
        var perSecond = $"{Survival.Player.EffectsInCraftView.DamagePerSecond(club)}";

        // On failure the message lists every text on screen, which shows how the number was
        // written instead.
        Assert.False(game.Reads($"{perSecond}/s"), string.Join(" | ", game.Texts));
        Assert.True(game.Reads(perSecond), string.Join(" | ", game.Texts));
    }

    [Fact]
    public void A_belt_changed_while_the_player_is_off_the_raft_shows_what_it_holds_when_the_hud_returns()
    {
        using var game = Game.StartAt(Player.BodyJourneys.Quiet);
        var raft = game.Get<NewBuildView>().Transform;
        // The points are in the raft's own space. The player is set on it, turned to a point far
        // along its z axis and walked forward for 2 s, and the next line makes sure that this took
        // him off.
        game.Teleport(raft.TransformPoint(new(1, 1, -1))).AimAt(raft.TransformPoint(new(1, 1.6f, 30))).Hold(Key.W, 2);
        Assert.True(game.Body.IsOutRaftNow);
        var belt = game.Get<ContainersFactory>().Cell(PlayerStorages.Belt);
        // Reads the HUD's belt cell at the time of the call; a cell with no sprite gives an empty
        // string.
        string Shown() => game.Widget<ItemCell>("Belt1").Icon.SpriteName ?? "";

        game.Press(Key.Tab).Until(() => !game.IsOpen<HudPanelManager>(), 2);
        // The belt is changed while the HUD is closed. The pattern fails when there is no such
        // cell or nothing in it; otherwise the whole quantity is taken out, so the bandage finds
        // the cell empty.
        if (belt.Storage.Cells.ElementAtOrDefault(1) is { Thing: { } held } cell)
            belt.Remove(1, held.Uid, cell.Quantity);
        belt.Put(1, new ThingType("Bandage"), 1);
        game.Press(Key.Escape).Until(() => game.IsOpen<HudPanelManager>(), 2).Step(2);

        Assert.Equal(game.Get<Items>().All["Bandage"].Icon, Shown());
    }

    [Fact]
    public void The_shop_button_beside_the_pockets_opens_the_shop_on_its_supplies()
    {
        using var game = Camp.Start().Press(Key.Tab);

        game.Click("Bank").Until(game.IsOpen<BankManager>, 2);
    }

    [Fact]
    public void Stacks_move_merge_swap_split_and_are_thrown_away()
    {
        // A stack of logs holds 30, so 25 and 12 make 37, lying as 30 and 7.
        using var game = Camp.Start().Give("Log", 25).Give("Log", 12).Give("Stone", 2).Press(Key.Tab);
        Assert.Equal("0:Log30 1:Log7 2:Stone2", game.Stacks());

        // Splitting 7 leaves the larger part, 4, in its place and puts 3 into the first empty
        // cell.
        game.Click("Pockets/Cell1").Click("Split");
        Assert.Equal("0:Log30 1:Log4 2:Stone2 3:Log3", game.Stacks());

        // Three drags with three outcomes: onto an empty cell the 3 logs move, onto logs they
        // merge to 3 + 4 = 7, and onto another kind the stone and the 30 logs swap cells.
        game.Drag("Pockets/Cell3", "Pockets/Cell9")
            .Drag("Pockets/Cell9", "Pockets/Cell1")
            .Drag("Pockets/Cell2", "Pockets/Cell0");
        Assert.Equal("0:Stone2 1:Log7 2:Log30", game.Stacks());

        // The question is refused once with No and once with Escape. Both times the logs stay, 30
        // + 7 = 37, and Escape closes the question alone, as the backpack is still on top.
        game.Click("Pockets/Cell1")
            .Click("Remove")
            .Click("No")
            .Click("Pockets/Cell1")
            .Click("Remove")
            .Press(Key.Escape);
        Assert.Equal((nameof(BackpackManager), 37), (game.Top(), game.Carried("Log")));

        // Yes throws away the whole stack of 7, not one log of it.
        game.Click("Pockets/Cell1").Click("Remove").Click("Yes");
        Assert.Equal("0:Stone2 2:Log30", game.Stacks());
        Assert.Single(game.Press(Key.Escape).Windows);
    }

    [Fact]
    public void A_cell_dragged_onto_shows_no_name_bubble_once_the_drag_is_over()
    {
        using var game = Camp.Start().Give("Club").Press(Key.Tab);
        // Collects the name bubbles that are on show with some text in them, each with the name of
        // its parent, so a failure tells where it hung.
        static IEnumerable<string> Bubbles() =>
            InterfaceSystem
                .Current.ShownWidgets()
                .OfType<Label>()
                .Where(label => label.Skin == Theme.Bubble && label.Text.Length > 0)
                .Select(label => $"{label.Text} on {label.ParentWidget?.SceneObject.Name}");

        // Rested on, a cell names what it holds.
        Input.PlacePointer(InterfaceSystem.Current.ReachablePoint(game.Widget<Widget>(game.Pocket("Club")))!.Value);
        // The bubble has to be seen once at rest, or its absence at the end would prove nothing.
        Assert.True(game.Within(1, () => Bubbles().Any()), "resting on the club brought up no name");

        // The second waited is as long as the name was given to come up above, so a late bubble
        // would be caught too.
        game.Drag(game.Pocket("Club"), "Belt/Cell0").Wait(1);
        Assert.True(game.Bags().GetBeltStorage().Cells[0].Contains("Club"));
        Assert.Empty(Bubbles());
    }

    /// <summary>
    /// The figure in the backpack stands on both legs, in the courier's own trousers and shoes as in linen ones: each
    /// garment is a piece on either leg, and putting one on shows them all.
    /// </summary>
    [Fact]
    public void The_figure_in_the_backpack_shows_both_legs_in_whatever_it_wears()
    {
        using var game = Camp.Start().Give("LinenPants").Give("LinenBoots").Press(Key.Tab);
        game.Until(game.IsOpen<BackpackManager>, 3).Step(2);
        var figure = game.Get<Survival.Player.Player3dView>().SceneObject;
        // These joints hang below others on the leg. They are left out when a joint's children are
        // listed, so just the garments remain.
        string[] joints = ["ShinLeft", "ShinRight", "FootLeft", "FootRight"];
        // What is drawn on a joint of the leg itself, not on the joints below it.
        string[] Drawn(string joint) =>
            [
                .. figure
                    .FindDeep(joint)!
                    .Transform.Children.Select(child => child.SceneObject)
                    .Where(piece => !joints.Contains(piece.Name))
                    .Where(piece => piece.GetAll<Renderer>().Any(renderer => renderer.Enabled))
                    .Select(piece => piece.Name),
            ];
        // Trousers cover thigh and shin, shoes cover shin and foot, so the shin carries both. Its
        // names are sorted before comparing, which works because the shoes come first in the
        // alphabet in both outfits: CourierShoes before CourierTrousers, LinenBoots before
        // LinenPants.
        void BothLegs(string trousers, string shoes)
        {
            foreach (var side in (string[])["Left", "Right"])
            {
                Assert.Equal([trousers], Drawn("Thigh" + side));
                Assert.Equal([shoes, trousers], Drawn("Shin" + side).Order());
                Assert.Equal([shoes], Drawn("Foot" + side));
            }
        }

        BothLegs("CourierTrousers", "CourierShoes");
        game.Click(game.Pocket("LinenPants")).Click("Use").Click(game.Pocket("LinenBoots")).Click("Use").Step(2);
        // The lists are compared whole, so this also fails if a piece of the courier's clothes is
        // still drawn under the linen.
        BothLegs("LinenPants", "LinenBoots");
    }

    [Fact]
    public void An_empty_clothes_or_hand_cell_says_on_a_tap_what_it_is_for_and_a_filled_one_does_not()
    {
        using var game = Camp.Start().Give("BigAxe").Press(Key.Tab);
        game.Until(game.IsOpen<BackpackManager>, 3);

        game.Click("Equipment/Cell0").Wait(0.3);
        Assert.True(game.ReadsKey("Hint.Text.Hat"));
        // The bubble stands beside the clothes cell, on the figure's side of it.
        var (cell, bubble) = (
            game.Widget<Widget>("Equipment/Cell0").ScreenRect,
            game.Widget<Widget>("HintBubble").ScreenRect
        );
        Assert.True(
            bubble.Max.X <= cell.Center.X && bubble.Min.Y < cell.Max.Y && bubble.Max.Y > cell.Min.Y,
            $"{bubble} by {cell}"
        );
        // Tapping another empty cell must replace the hint, not add a second one beside it.
        game.Click("Belt/Cell2");
        Assert.True(game.ReadsKey("Hint.Text.Backpack") && !game.ReadsKey("Hint.Text.Hat"));

        // Dropped on the figure, the axe goes to the hand cell. The tap after it lands on a filled
        // cell, which must stay silent.
        game.Drag(game.Pocket("BigAxe"), "Figure").Click("Belt/Cell0").Wait(0.2);
        Assert.True(game.Bags().GetBeltStorage().Cells[0].Contains("BigAxe"));
        Assert.False(game.ReadsKey("Hint.Text.Hand"));
    }

    [Fact]
    public void Gear_goes_only_where_it_belongs_and_food_is_eaten()
    {
        using var game = Camp.Start().Give("BigAxe").Give("LinenHat").Give("Bottle", 2).Press(Key.Tab);

        // The figure accepts the axe and passes it to the first belt cell. The hat is dropped on a
        // clothes cell that isn't for hats, so it is refused and no clothes cell holds anything.
        game.Drag(game.Pocket("BigAxe"), "Figure").Drag(game.Pocket("LinenHat"), "Equipment/Cell3");
        Assert.True(game.Bags().GetBeltStorage().Cells[0].Contains("BigAxe"));
        Assert.False(Array.Exists(game.Bags().GetEquipmentStorage().Cells, one => one.Thing is not null));

        // Use finds the right cell by itself, the first one, which takes the hat.
        game.Click(game.Pocket("LinenHat")).Click("Use");
        Assert.True(game.Bags().GetEquipmentStorage().Cells[0].Contains("LinenHat"));

        game.Click(game.Pocket("Bottle")).Click("Use");
        // One of the two bottles is drunk and leaves its empty bottle behind, hence 1 and 1.
        Assert.Equal((1, 1), (game.Carried("Bottle"), game.Carried("EmptyBottle")));
    }

    [Fact]
    public void A_worn_backpack_keeps_its_items_through_a_swap_and_a_restart()
    {
        using var game = Camp.Start()
            .WithDublons(5)
            .Give("StartBackpack")
            .Give("CoolBackpack")
            .Give("Club", 8)
            .Press(Key.Tab);
        // Two backpacks and eight clubs take ten pocket cells. Putting one backpack on frees a
        // cell, so of three more clubs one goes to the pockets and two into the worn backpack.
        game.Drag(game.Pocket("StartBackpack"), "Belt/Cell2").Give("Club", 3);
        Assert.Equal(2, game.Bags().GetQuantityItemsInCurrentBackpack());
        List<(bool, string)> told = [];
        using var telling = game.Get<PlayerBackpackActivate>().Subscribe((worn, uid) => told.Add((worn, uid)));

        // The worn backpack can neither be put into one of its own cells nor thrown away: the drag
        // brings up a hint and the Remove button is blocked.
        Assert.True(game.Drag("Belt/Cell2", "WornBackpack/Cell4").ReadsKey("Hint.Text.NoDragBackpack"));
        Assert.True(game.Click("Belt/Cell2").Step().Widget<UISimpleButton>("Remove").IsBlocked);
        Assert.Equal("StartBackpack", game.Bags().SelectedBackpack?.Uid);
        // The window tells the worn backpack on each of its refreshes, also when it stays the same.
        Assert.NotEmpty(told);
        Assert.All(told, entry => Assert.Equal((true, "StartBackpack"), entry));

        // The second backpack is dropped on the worn one and the two clubs must carry over. One
        // extension is then bought, which uses up the 5 dublons.
        game.Click("Pockets/Cell0").Drag(game.Pocket("CoolBackpack"), "Belt/Cell2").Click("Extend").Click("Buy");
        // The durability is marked so that the restart is shown to keep an item's state and not
        // just its count. If no club were found nothing would be set, and the comparison with 42
        // would fail.
        game.Bags().GetFirstStorage().Find(new ThingType("Club"))?.SetDurability(42);
        var stacks = game.Stacks();
        game.Restart();

        Assert.Equal(
            ("CoolBackpack", 2, 1, 0),
            (
                game.Bags().SelectedBackpack?.Uid,
                game.Bags().GetQuantityItemsInCurrentBackpack(),
                game.Bags().SizeExtend,
                game.Dublons()
            )
        );
        Assert.Equal(
            (stacks, 42),
            (game.Stacks(), game.Bags().GetFirstStorage().Find(new ThingType("Club"))?.Durability)
        );
    }

    [Fact]
    public void Closing_tells_by_the_panel_and_a_low_status_blink_stops_on_the_way_back()
    {
        using var game = Camp.Start().Give("Bottle");
        var told = new List<string>();
        game.Get<BackpackClose>().Listen(() => told.Add("closed"));
        game.Get<ScreenStateChange>().Listen(state => told.Add($"{state}"));
        game.Get<OnBackWindow>().Listen(told.Add);

        game.Press(Key.Tab).Get<LowStatusSignal>().Fire(true, "Thirst");
        // The same status is told a second time while the bottle may already be blinking; one way
        // back must still stop it.
        game.Get<LowStatusSignal>().Fire(true, "Thirst");
        var bottle = game.Widget<UIDragItemCell>(game.Pocket("Bottle"));
        Assert.True(bottle.IsBlinking);
        var closes = game.Counted("window.backpack.close");
        // What the opening told is dropped, so the list holds what the closing tells.
        told.Clear();
        game.Press(Key.Escape);
        // Just the last two entries are compared, as other states may be told before them. The
        // plain backpack must not tell closed, whereas the chest further down tells it first of
        // all.
        Assert.Equal(["None", "InventoryInfoNEW"], told[^2..]);
        Assert.DoesNotContain("closed", told);
        Assert.Equal((closes + 1, false), (game.Counted("window.backpack.close"), bottle.IsBlinking));

        game.Enter("Warehouse1");
        told.Clear();
        game.Press(Key.Escape);
        // The chest's station answers the close with a state of its own before the window's.
        Assert.Equal("closed", told[0]);
        Assert.Equal(["None", "ChestExtendable"], told[^2..]);
    }

    [Fact]
    public void The_warehouse_stores_everything_grows_and_gives_back_what_fits()
    {
        // Everything goes into the chest, so the pockets are written as an empty text.
        using var game = Camp.Start().WithDublons(15).Give("Club", 10).Enter("Warehouse1").Click("PutAll");
        Assert.Equal("", game.Stacks());

        // 210 stones take seven pocket cells at 30 each and leave three free, so three of the ten
        // clubs come back and seven stay. The restart in between shows that the chest's contents
        // and the room bought for it are saved.
        game.Click("BuyVideo")
            .Click("Buy")
            .Give("Stone", 30 * 7)
            .Restart()
            .BackToPlay()
            .Enter("Warehouse1")
            .Click("CollectAll");

        var warehouse = game.Get<ContainersFactory>().Storages["Inputbase.building.Warehouse1"];
        Assert.Equal(
            (3, 7, 40),
            (game.Carried("Club"), PlayerBackpacksManager.GetQuantity(warehouse), warehouse.CountUnblocked())
        );
    }

    [Fact]
    public void What_fits_of_a_reward_counts_and_the_rest_is_refused_or_mailed()
    {
        // Nine clubs leave one of the ten pocket cells free, and a cell takes 30 stones, so of 35
        // stones 30 are placed.
        using var game = Camp.Start().Give("Club", 9);
        var placed = new List<ItemForAdd>();

        // NoSpace is handed the lines that were placed, not the rest, and the statistics count the
        // same 30.
        game.Get<AddItemGroup>()
            .Fire(new AddItemData("Stone", 35) { Placement = "Test", NoSpace = lines => placed = lines.Items });
        Assert.Equal((30, 30), (Assert.Single(placed).Quantity, game.Counted("item.add.Stone")));

        // The pockets are now full, so with sendToMail set all 4 stones go to the mail.
        game.BackToPlay()
            .Get<AddItemGroup>()
            .Fire(new AddItemData("Stone", 4, sendToMail: true) { Placement = "Test" });
        Assert.Contains(
            game.Step().Get<MailManager>().GetMessages(),
            message => message is { Item: "Stone", Quantity: 4 }
        );
        // The popup names what was mailed and says why, not only shows a box.
        var stones = $"{game.Get<LocalizationManager>().Get("Stone.Name")} ×4";
        Assert.True(game.Wait(0.5).IsOpen<AdvancedShopPurchasePopupManager>());
        Assert.True(game.Reads(game.Get<LocalizationManager>().GetText("Mail.SentForLackOfRoom", stones)));
    }

    /// <summary>A cache taken whole and the quest's prize for it both overflow at once: each says what it mailed.</summary>
    [Fact]
    public void Two_rewards_mailed_at_once_are_both_named_one_after_the_other()
    {
        using var game = Camp.Start();
        // Free cells are counted and given one club each, so neither reward finds room.
        var free = game.Get<PlayerBackpacksManager>()
            .GetLargeBackpack()
            .Storage.Cells.Count(cell => !cell.IsBlocked && cell.IsEmpty());
        game.Give("Club", free);
        var texts = game.Get<LocalizationManager>();
        string Said(string uid, int count) =>
            texts.GetText("Mail.SentForLackOfRoom", $"{texts.Get(uid + ".Name")} ×{count}");
        List<bool> answered = [];

        // Both rewards are fired with no frame between them, so the second comes before the first
        // one's popup has been answered.
        foreach (var (uid, count) in new[] { ("Rope", 2), ("Scrap", 2) })
            game.Get<AddItemGroup>()
                .Fire(
                    new AddItemData(uid, count, sendToMail: true)
                    {
                        Placement = "Test",
                        OnSpaceEnough = enough => answered.Add(enough),
                    }
                );
        game.Step().Wait(0.5);

        // Either reward may be named first. The one on screen is taken as the first, and the other
        // is then expected after Ok.
        var first = game.Reads(Said("Scrap", 2)) ? "Scrap" : "Rope";
        Assert.True(game.Reads(Said(first, 2)), "neither mailed reward is named");
        game.Click("Ok").Wait(0.8);
        var second = first == "Scrap" ? "Rope" : "Scrap";
        Assert.True(game.IsOpen<AdvancedShopPurchasePopupManager>(), $"the popup closed without naming the {second}");
        Assert.True(game.Reads(Said(second, 2)), $"the {second} went to the mail unsaid");
        game.Click("Ok").Wait(0.8);
        Assert.False(game.IsOpen<AdvancedShopPurchasePopupManager>());
        // Each reward gets one answer, and it is false, as neither fitted.
        Assert.Equal([false, false], answered);
    }

    [Fact]
    public void A_reward_that_half_fits_says_how_many_went_to_the_mail()
    {
        // A stack of nine tins, with room in it for one more, and clubs in every other cell.
        using var game = Camp.Start().Give("Canned", 9);
        var free = game.Get<PlayerBackpacksManager>()
            .GetLargeBackpack()
            .Storage.Cells.Count(cell => !cell.IsBlocked && cell.IsEmpty());
        game.Give("Club", free);

        // Of two tins one brings the stack to ten and the other is mailed, so the popup must say
        // ×1 and not the ×2 of the whole reward.
        game.Get<AddItemGroup>().Fire(new AddItemData("Canned", 2, sendToMail: true) { Placement = "Test" });
        game.Step().Wait(0.5);

        Assert.Equal(10, game.Carried("Canned"));
        Assert.Contains(game.Get<MailManager>().GetMessages(), message => message is { Item: "Canned", Quantity: 1 });
        var one = $"{game.Get<LocalizationManager>().Get("Canned.Name")} ×1";
        Assert.True(game.Reads(game.Get<LocalizationManager>().GetText("Mail.SentForLackOfRoom", one)));
    }

    [Fact]
    public void A_quests_reward_that_found_no_room_says_so_in_its_banner()
    {
        using var game = Game.StartAt("FindSeeds").SkipDialogs();
        // Clubs are added one at a time until no room is left, whatever this story step starts
        // with.
        while (!game.Bags().GetLargeBackpack().Full())
            game.Give("Club");

        // The quest goes by the statistic, so firing it completes the quest without a seed having
        // to fit into the full pockets.
        game.Get<StatisticsHappened>().Fire("item.add.CornSeed", 1);
        // The popup of the mail first, then the quest's banner.
        game.Wait(0.5).Click("Ok").Wait(0.3);

        var texts = game.Get<LocalizationManager>();
        Assert.True(
            game.Reads($"+2 {texts.Get("Scrap.Name")} {texts.GetText("QuestDone.ToMail", 2)}"),
            string.Join(" | ", game.Texts)
        );
        // The banner's words are backed by the mail itself: both pieces of scrap are there.
        Assert.Contains(game.Get<MailManager>().GetMessages(), message => message is { Item: "Scrap", Quantity: 2 });
    }

    [Fact]
    public void Taking_all_of_a_crate_fills_a_hand_first_and_leaves_what_does_not_fit()
    {
        // 270 stones fill nine pocket cells at 30 each and leave one.
        using var game = Camp.Start(place: "Loc_Oasis").Give("Stone", 30 * 9);
        var crate = game.Nearest<DropContainerComponent>(found => found.Uid == "Sack").SceneObject;
        var loot = game.Get<DropContainerManager>().GetAllDropContainers()[crate];
        loot.FillStorage([new("BigAxe", 1, 77), new("Log", 5), new("Fiber", 4)]);

        game.Teleport(crate.Transform.Position + new Vector3(1.5f, 1.2f, 0)).Use(crate).Click("CollectAll");
        // The axe goes to the empty hand with its durability of 77, the logs take the last free
        // pocket cell, and the fiber finds none and stays in the crate.
        Assert.Equal(
            (77, 5, 0),
            (
                game.Bags().GetBeltStorage().Find(new ThingType("BigAxe"))?.Durability,
                game.Carried("Log"),
                game.Carried("Fiber")
            )
        );
        Assert.True(game.ReadsKey("Inventory.Full"));

        // Taking out 30 stones frees one cell for the 4 fiber. The logs stay at 5, so nothing is
        // taken twice, and with the crate empty the HUD is back on top without a key being
        // pressed.
        game.BackToPlay().Bags().GetLargeBackpack().Remove(new ThingType("Stone"), 30);
        game.Wait(0.5).Use(crate).Click("CollectAll");
        Assert.Equal(
            (4, 5, false, nameof(HudPanelManager)),
            (
                game.Carried("Fiber"),
                game.Carried("Log"),
                Array.Exists(loot.ItemsToDrop.Cells, one => one.Thing is not null),
                game.Top()
            )
        );
    }

    /// <summary>
    /// A crate's panel reads its name in capitals over the plain line and the plain Take all; once another panel takes
    /// its place, its cells are no longer with the selection hub.
    /// </summary>
    [Fact]
    public void A_crate_reads_its_name_in_capitals_and_its_cells_leave_the_hub_with_the_panel()
    {
        using var game = Camp.Start(place: "Loc_Oasis");
        var crate = game.Nearest<DropContainerComponent>(found => found.Uid == "Sack").SceneObject;
        var loot = game.Get<DropContainerManager>().GetAllDropContainers()[crate];
        loot.FillStorage([new("Log", 5)]);
        var texts = game.Get<LocalizationManager>();
        // If the crate's uid is also an item, the item's name is expected; otherwise the crate's
        // own name is the key of the text.
        var name = game.Get<Items>().Contains(loot.Uid) ? texts.Get(loot.Uid, "Name") : texts.Get(loot.Name);

        game.Teleport(crate.Transform.Position + new Vector3(1.5f, 1.2f, 0)).Use(crate);
        game.Until(game.IsOpen<BackpackManager>, 3);
        Assert.Contains(name.ToUpperInvariant(), game.Texts);
        Assert.True(
            game.ReadsKey("Interface.ContainerOpened.Description") && game.ReadsKey("Station.Chest.CollectAll")
        );
        // The cells are seen registered here first, so that their absence after the panel has
        // changed means something.
        Assert.True(game.Get<SelectionManager>().IsRegistered(loot.ItemsToDrop.Uid));

        game.BackToPlay().Press(Key.Tab).Until(game.IsOpen<BackpackManager>, 3);
        Assert.False(game.Get<SelectionManager>().IsRegistered(loot.ItemsToDrop.Uid));
    }

    /// <summary>
    /// The buttons that buy a chest more room stood at the foot of its scrolled cells, and the well's edge cut
    /// "Watch" in half; they stand under the cells, whole, at every size of the window.
    /// </summary>
    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1280, 720)]
    public void The_chests_buttons_for_more_room_stand_whole_under_its_cells(int width, int height)
    {
        using var game = Varkon.Journeys.Midgame.Saves.Continue(Varkon.Journeys.Midgame.Saves.BeforeRepairWorkbench);
        // The window is resized before the chest is opened, so its panel is opened at the size
        // under test.
        Screen.Resize(width, height);
        game.Use("Chest").Until(game.IsOpen<BackpackManager>, 3).Wait(1);

        var button = game.Widget<Widget>("BuyVideo");
        var rect = button.ScreenRect;
        // Goes up through all parents, as any of them that masks could cut the button. Half a unit
        // is allowed on each side for rounding.
        for (var around = button.ParentWidget; around is not null; around = around.ParentWidget)
            if (around.Masks)
                Assert.True(
                    rect.X >= around.ScreenRect.X - 0.5f
                        && rect.Y >= around.ScreenRect.Y - 0.5f
                        && rect.Max.X <= around.ScreenRect.Max.X + 0.5f
                        && rect.Max.Y <= around.ScreenRect.Max.Y + 0.5f,
                    $"the button at {rect} is cut by {around.SceneObject.Name} at {around.ScreenRect}"
                );
    }

    [Fact]
    public void A_name_cannot_begin_with_a_digit_and_is_remembered()
    {
        using var game = Camp.Start().Press(Key.Tab).Click("ChangeName").Click("Name");
        // Ten presses empty the field if the name in it has at most ten letters; what remained of
        // a longer one would stand before the typed name.
        for (var letters = 0; letters < 10; letters++)
            game.Press(Key.Backspace);

        // The 7 is typed into the empty field, where it would be the first sign, and is refused,
        // so the name becomes Mira and not 7Mira. The restart shows that it was saved.
        game.Type("7").Type("Mira").Click("Ok").Restart().BackToPlay().Press(Key.Tab);

        Assert.Contains("Mira", game.Texts);
    }

    [Fact]
    public void On_a_first_start_the_new_game_takes_the_name()
    {
        using var game = Game.New();
        game.Get<WindowsController>().Open<ChangeNamePopupManager>();
        game.Wait(0.5).Click("Name");
        for (var letters = 0; letters < 10; letters++)
            game.Press(Key.Backspace);

        game.Type("Mira").Click("Ok");

        // Read from the player's record and not from the screen; with no record this gives null
        // and fails.
        Assert.Equal("Mira", game.Get<PlayerManager>().Record?.Name);
    }

    [Fact]
    public void Hunger_warns_once_at_each_threshold_and_a_meal_raises_it()
    {
        using var game = Camp.Start().Give("Canned", 2);
        var warnings = new List<string>();
        game.Get<AlertsShow>().Listen(warnings.Add);

        // Four falling levels give two warnings, so a level below a threshold that has already
        // been told stays silent.
        foreach (var level in (int[])[35, 30, 12, 10])
        {
            game.Get<ICharacteristicManager>().Change("Hunger", new(EffectType.to, level, 100));
            game.BackToPlay();
        }
        Assert.Equal(["HungerLow", "HungerCritical"], warnings);

        var before = game.Vital("Hunger");
        game.Press(Key.Tab).Click(game.Pocket("Canned")).Click("Use");
        Assert.Equal(1, game.Carried("Canned"));
        // The range is one wide because hunger can go on falling between the two readings.
        Assert.InRange(game.Vital("Hunger") - before, 39, 40);
    }
}
