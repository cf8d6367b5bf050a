/*
 * Covers the way of things into the player's mail and out of it: deliveries split into stacks,
 * items set aside and mailed at a start, boxes and the prizes drawn from them. The tests share one
 * data service, and OpenMail builds a new manager on it, which is how a restart is played. The
 * later tests check which offer fits a list of missing things, and that the shop's real tables
 * name only known products and items.
 */
namespace Survival.Tests.Shop;

public sealed class MailAndBoxTests : IDisposable
{
    private readonly Runtime _run = Runtime.Headless();
    /// <summary>
    /// What one manager saves here is all that the next one from OpenMail has to go on.
    /// </summary>
    private readonly MockDataService _data = new();

    public void Dispose() => _run.Dispose();

    [Fact]
    public void A_delivery_is_split_into_numbered_stacks_that_survive_a_restart()
    {
        var stack = Tables.Get<Items>().All["Log"].StackSize;

        // The message goes in through one manager and is read through another, so PutMessage has
        // to save by itself.
        OpenMail().PutMessage(new("Log", 2 * stack + 5, "Test"));

        // Two full stacks come first and the remaining 5 last, with indexes that start from 1.
        Assert.Equal(
            [(stack, 1), (stack, 2), (5, 3)],
            OpenMail().GetMessages().Select(message => (message.Quantity, message.Index))
        );
    }

    [Fact]
    public void What_was_set_aside_reaches_the_mail_a_bounded_number_of_stacks_a_start_and_nothing_is_lost()
    {
        var items = Tables.Get<Items>();
        var stack = items.All["Log"].StackSize;
        CellData Cell(string uid, int count) => new() { U = uid, Q = count };
        // Three cases in one list: a count far too large, a uid that no item has, and a second
        // cell of an item already listed.
        _data.SetList(
            ContainersFactory.SetAsideKey,
            [Cell("Log", int.MaxValue), Cell("NoSuchThing", 4), Cell("Log", 5)]
        );

        // A damaged count of billions would be millions of messages: the mail takes its share, the rest stays aside.
        List<(string?, long)> Aside() =>
            [.. (_data.GetList<CellData>(ContainersFactory.SetAsideKey) ?? []).Select(cell => (cell.U, (long)cell.Q))];
        // The mail is opened anew at each call, so this sums what was saved. It sums in long, as
        // the counts set aside are near the top of int.
        long Mailed() => OpenMail().GetMessages().Sum(message => (long)message.Quantity);
        for (var start = 1; start <= 2; start++)
        {
            // All the work is done in the constructor, so building the object is one start of the
            // game.
            _ = new SetAsideItemsToMail(_data, items, OpenMail(), new ContainersFactory(items, _data));
            // The limit is for one start and not for the mail as a whole: the second start adds as
            // many messages again.
            Assert.Equal(start * SetAsideItemsToMail.MostStacks, OpenMail().CountMessages());
            // Only the first cell shrinks, by exactly what was mailed. The unknown item and the
            // second Log cell keep their counts and places in the list.
            Assert.Equal([("Log", int.MaxValue - Mailed()), ("NoSuchThing", 4), ("Log", 5)], Aside());
            List<string> told = [];
            // Taking every notice empties the queue, so the second start has to give a notice of
            // its own.
            while (Notices.TryTake(out var notice))
                told.Add(notice.Key);
            Assert.Contains("Notice.SetAsideLater", told);
        }
        // Two starts of MostStacks messages add up to this only if each message is a full stack.
        Assert.Equal(2L * SetAsideItemsToMail.MostStacks * stack, Mailed());
    }

    /// <summary>
    /// Zero is a delivery of exactly one stack, the largest that is not split; -3 is a little below
    /// it.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(-3)]
    public void A_delivery_that_fits_one_stack_is_kept_as_it_was_put(int belowStack)
    {
        var message = new MailMessage("Log", Tables.Get<Items>().All["Log"].StackSize + belowStack, "Test");

        var mail = OpenMail();
        mail.PutMessage(message);

        // The manager that took the message is asked, because identity is what is checked: no new
        // message is made when nothing has to be split.
        Assert.Same(message, Assert.Single(mail.GetMessages()));
    }

    [Fact]
    public void A_partial_take_leaves_the_rest_under_the_uid_that_was_taken()
    {
        var mail = OpenMail();
        mail.PutMessage(new("Log", 5, "Test"));

        // The first argument is the position in the list, from 0, unlike a message's own Index,
        // which starts from 1. Taking 2 of 5 leaves 3.
        mail.RemoveFromMessage(0, new("Log", 2));
        Assert.Equal(("Log", 3), (mail.GetMessages()[0].Item, mail.GetMessages()[0].Quantity));
        // Taken to nothing it still stands; only a take past its quantity removes it.
        mail.RemoveFromMessage(0, new("Log", 3));
        Assert.Equal(0, Assert.Single(mail.GetMessages()).Quantity);
        mail.RemoveFromMessage(0, new("Log", 1));

        Assert.Equal(0, mail.CountMessages());
    }

    [Fact]
    public void The_name_and_item_that_the_panel_gives_a_message_are_not_saved()
    {
        var mail = OpenMail();
        mail.PutMessage(new("Log", 1, "Test"));
        var message = mail.GetMessages()[0];
        (message.Name, message.ItemFromDb) = ("Logs", Tables.Get<Items>().All["Log"]);
        // Saving comes after both fields are set, so they would appear in the text if they were
        // written out.
        mail.Save();

        // The whole text is compared, so a renamed, added or reordered field breaks this test, as
        // it would change the form of the players' saves.
        Assert.Equal(
            """{"Messages":[{"Item":"Log","Quantity":1,"Placement":"Test","Index":1}]}""",
            _data.GetString(MailManager.SAVE_KEY)
        );
        // Read back, the two fields have their defaults again: an empty name and no item. The
        // panel has to fill them after each load.
        Assert.Equal(("", null), (OpenMail().GetMessages()[0].Name, OpenMail().GetMessages()[0].ItemFromDb));
    }

    [Fact]
    public void Boxes_of_one_kind_share_a_message_and_leave_it_one_by_one()
    {
        var mail = OpenMail();
        mail.PutLootbox("SupplyBox", 1);
        mail.PutLootbox("SupplyBox", 1);
        // Two puts make one message with a count of 2. The part after the dot plays no role in the
        // lookup: SupplyBox.5 was never put, yet finds the boxes of its kind.
        Assert.Equal((1, 2), (mail.CountMessages(), mail.GetLootboxCount("SupplyBox.5")));

        mail.RemoveLootBox("SupplyBox.1");
        Assert.Equal(1, mail.GetLootboxCount("SupplyBox.1"));
        // Two boxes went in and this makes three removals. The messages are counted only after the
        // last, so the test leaves open which of these two calls drops the message.
        mail.RemoveLootBox("SupplyBox.1");
        mail.RemoveLootBox("SupplyBox.1");
        Assert.Equal(0, mail.CountMessages());
    }

    [Fact]
    public void A_prize_is_not_drawn_again_for_as_many_openings_as_the_box_says()
    {
        // With three prizes and a wait of two openings, the only one free at each draw is the one
        // drawn three openings ago.
        var (box, mail) = Box(2, [.. "abc".Select(name => new LootBoxItemEntry { Name = $"{name}", Chance = 5 })]);

        for (var opening = 0; opening < 30; opening++)
            box.OnOpen();

        var drawn = mail.GetMessages().Select(message => message.Item).ToList();
        Assert.Equal(30, drawn.Count);
        // The first three draws set the order for all the rest: if they are b, a, c, then every
        // later three is b, a, c too.
        Assert.All(drawn.Chunk(3), three => Assert.Equal(drawn[..3], three));
        Assert.Equal(3, drawn.Distinct().Count());
    }

    [Fact]
    public void A_box_with_everything_excluded_still_gives_an_available_prize_once_an_opening()
    {
        // The wait of 5 openings would leave nothing to draw, as only one prize is available, so
        // the wait has to give way while IsAvailable still holds. The unavailable prize has the
        // greater chance, 9 against 1, so it would soon show if it were let in.
        var (box, mail) = Box(
            5,
            [
                new()
                {
                    Name = "gone",
                    Chance = 9,
                    IsAvailable = false,
                },
                new()
                {
                    Name = "rare",
                    Chance = 1,
                    Icon = "rare",
                },
            ]
        );

        for (var opening = 0; opening < 5; opening++)
            box.OnOpen();

        // Five openings give five messages: a rare prize with no ordinary one beside it comes
        // alone.
        Assert.Equal(Enumerable.Repeat("rare", 5), mail.GetMessages().Select(message => message.Item));
    }

    [Fact]
    public void A_rare_first_prize_brings_an_ordinary_second_one_mailed_before_it()
    {
        // No wait between repeats, so both prizes can come at each opening. The icon "rare" is
        // what sets the first apart from the second.
        var (box, mail) = Box(
            0,
            [
                new()
                {
                    Name = "rare",
                    Chance = 5,
                    Icon = "rare",
                },
                new() { Name = "plain", Chance = 5 },
            ]
        );

        // The draw is random, so there are enough openings that a run without a rare prize is
        // practically out of the question.
        for (var opening = 0; opening < 60; opening++)
            box.OnOpen();

        var drawn = mail.GetMessages().Select(message => message.Item).ToList();
        var rare = drawn.Index().Where(pair => pair.Item == "rare").Select(pair => pair.Index).ToList();
        Assert.NotEmpty(rare);
        // The ordinary prize is mailed first, so it stands just before the rare one. A rare prize
        // at position 0 would fail here as well, since there is no index -1.
        Assert.All(rare, index => Assert.Equal("plain", drawn[index - 1]));
        // Each opening gives one message and each rare prize one more, so 28 rare prizes would
        // make 88 messages.
        Assert.Equal(60 + rare.Count, drawn.Count);
    }

    /// <summary>
    /// The running sums are 0, 5 and 10. Roll 0 is already reached by the first entry, roll 5 by
    /// the second, and roll 6 needs the third.
    /// </summary>
    [Theory]
    [InlineData(0, "zero")]
    [InlineData(1, "first")]
    [InlineData(5, "first")]
    [InlineData(6, "second")]
    [InlineData(10, "second")]
    public void A_roll_takes_the_first_entry_whose_running_sum_reaches_it_even_one_of_no_weight(int roll, string name)
    {
        var (box, _) = Box(
            0,
            [
                new() { Name = "zero", Chance = 0 },
                new() { Name = "first", Chance = 5 },
                new() { Name = "second", Chance = 5 },
            ]
        );

        Assert.Equal(name, box.TryGetItem(roll, new(0))?.Name);
    }

    // A free box of these entries, with boxes enough for every opening, and the mail that its prizes go to.
    private (LootboxManager Box, MailManager Mail) Box(int withoutRepeat, List<LootBoxItemEntry> entries)
    {
        var mail = OpenMail();
        var windows = new WindowsController(
            new UnloadLevel(),
            new NavigationStack(new Pause()),
            new PrefabsFactory(new Injector()),
            new OnBack(),
            new OnBackFull(),
            new OnBackWindow()
        );
        var box = new LootboxManager(new LootboxWindow(), mail, new(windows), new OnBack());
        // A count of 100 outlasts the longest test's 60 openings. IconsForItems and Kinds run
        // parallel to Items, so each gets one element for each entry.
        box.Open(
            new()
            {
                IapUid = "Box.1",
                Items = entries,
                IconsForItems = entries.ConvertAll(_ => ""),
                Kinds = entries.ConvertAll(_ => ThingClass.Resources),
                CountWithoutRepeat = withoutRepeat,
                Count = 100,
                IsFree = true,
            }
        );
        return (box, mail);
    }

    /// <summary>
    /// "Log Rope" matches though the offer lists Rope first, so order does not count. "Log" goes to
    /// Logs although Both stands earlier and has it too. "Log Stone" fits no offer exactly, and of
    /// the two that hold Log the earlier one is given.
    /// </summary>
    [Theory]
    [InlineData("Log Rope", "Both")]
    [InlineData("Log", "Logs")]
    [InlineData("Log Stone", "Both")]
    public void The_offer_made_for_exactly_the_missing_things_wins(string missing, string product)
    {
        var offer = new ThingsOfferValue
        {
            List =
            [
                new() { PurchaseUid = "Both", NeedThings = ["Rope", "Log"] },
                new() { PurchaseUid = "Logs", NeedThings = ["Log"] },
            ],
        };

        Assert.Equal(product, ThingsOfferListener.FindRightUid(offer, [.. missing.Split(' ')]));
    }

    [Fact]
    public void Everything_on_the_shelves_is_in_the_catalogue_and_gives_known_items()
    {
        var (shelves, catalogue, items) = (
            Tables.Get<AdvancedShopData>(),
            Tables.Get<IAPsDataBase>(),
            Tables.Get<Items>()
        );
        var offers = Tables.Get<OffersData>();
        // Separators are left out, as they only divide the shelf and have no product to look up.
        var products = shelves
            .GetAll()
            .Concat(shelves.GetCraftAll())
            .SelectMany(rubric => rubric.Cells)
            .Where(cell => cell.Type != AdvancedShopCellType.VerticalSeparator)
            .Select(cell => cell.PurchaseUid);
        // Every kind of box that the catalogue sells, by the head of its products' uids.
        var prizes = Tables
            .Get<IAPsDataBase>()
            .GetAll.Where(row => row.Type == IAPsType.LootBox)
            .Select(row => row.Uid.Split('.')[0])
            .Distinct()
            .Select(head => Tables.Get<LootBoxes>().GetLootBox(head))
            .OfType<LootBoxModel>()
            .SelectMany(box => box.Items.Select(entry => entry.Name).Append(box.Uid));

        // The uid is also the assertion's message, so a failure names the product that the
        // catalogue lacks.
        Assert.All(
            [
                .. products,
                .. offers.GetDublonOffers(),
                offers.BigBackpackOfferName,
                .. ThingsOfferRows().SelectMany(row => row.List).Select(offer => offer.PurchaseUid),
            ],
            uid => Assert.True(catalogue.CheckUid(uid), uid)
        );
        // Besides rewards and prizes, the uid of each box model must itself be a known item.
        Assert.All(
            catalogue.GetAll.SelectMany(row => row.Rewards).Select(reward => reward.Product.Uid).Concat(prizes),
            uid => Assert.True(items.Contains(uid), uid)
        );
    }

    /// <summary>The things offers' rows as the table file holds them: the table itself answers one recipe at a time.</summary>
    private static List<ThingsOfferValue> ThingsOfferRows()
    {
        var file = Path.Combine(ContentFiles.Root, "tables", "shop", "ThingsOfferData.yaml");
        return Tables.Parse<ThingsOfferFile>(File.ReadAllText(file), file)!.Data;
    }

    /// <summary>
    /// The shape of the table file: the field has to bear the name of the list's key for the parser
    /// to fill it.
    /// </summary>
    private sealed class ThingsOfferFile
    {
        public List<ThingsOfferValue> Data = [];
    }

    /// <summary>
    /// Call this again to play a restart: the new manager shares only the data service with the
    /// ones before it.
    /// </summary>
    private MailManager OpenMail() => new(_data, Tables.Get<Items>(), new(), new(_data));
}
