/*
 * Plays crafting stations through their windows and checks the result in the backpack, the coins
 * and the station's stored numbers. Start composes the extra modules, Open shows a station by its
 * bare name, and Station and Entry look the instance up again under the trial ground's prefix, so
 * they still work after a restart. In the Smokehouse and Bonfire journeys a slot's Cell entry
 * reads 1 when open and empty, 2 while a batch runs and 3 when it is ready. The last journey
 * writes an older slot save by hand and turns it into a queue station.
 */
using Survival.Services;
using Survival.Ui;
using Varkon.Journeys.Inventory;

namespace Varkon.Journeys.Crafting;

/// <summary>The slot stations and the continuous stations, composed on a trial ground beside the game's own.</summary>
public sealed class SlotStationJourneys
{
    [Fact]
    public void A_smokehouse_batch_goes_on_while_the_game_is_closed_and_is_taken_from_its_slot()
    {
        using var game = Start().Give("RawMeat", 2);
        Open(game, "Smokehouse").Click("DriedMeatRecipe").Wait(0.5).Click("Make").Wait(0.5);
        // One of the two pieces goes into the batch at the press of Make, and that one piece later
        // yields two DriedMeat.
        Assert.Equal(1, game.Carried("RawMeat"));
        Assert.Equal(2, Entry(game, "Smokehouse", "Cell0"));

        // The two minutes pass while the game is closed, so the step from 2 to 3 has to come from
        // the saved start of the batch and not from running frames.
        game.Press(Key.Escape).Wait(0.5).Restart(away: TimeSpan.FromMinutes(2)).BackToHud();
        Open(game, "Smokehouse").Wait(0.5);
        Assert.Equal(3, Entry(game, "Smokehouse", "Cell0"));
        game.Click("Slot0/Take").Wait(0.5);

        Assert.Equal(2, game.Carried("DriedMeat"));
        Assert.Equal(1, Entry(game, "Smokehouse", "Cell0"));
        Assert.Equal(1, game.Counted("Smokehouse.Take.DriedMeat"));
    }

    [Fact]
    public void A_reminder_for_a_batch_without_texts_warns_only_of_the_missing_general_text()
    {
        List<string> warnings = [];
        // The log handler goes in through the attach hook, so it is already listening during the
        // start and the crafting. That is why the list is cleared later, just before the reminder
        // is made.
        using var game = Start(_ =>
                Log.Written += entry =>
                {
                    if (entry.Level == LogLevel.Warning)
                        warnings.Add(entry.Message);
                }
            )
            .Give("RawMeat", 1);
        Open(game, "Smokehouse").Click("DriedMeatRecipe").Wait(0.5).Click("Make").Wait(0.5);
        // Assert.Single fails on no match as well as on two, and hands back the match, whose
        // StationName builds the text domain checked at the end.
        var batch = Assert.Single(
            game.Get<StationManager>().GetStationTimes(),
            station => station.Receipt == "DriedMeat"
        );
        warnings.Clear();

        game.Get<StationPushListener>().CreateStationsPush();

        Assert.Contains(warnings, line => line.Contains("domain=StationPush.Other. key=1."));
        // The station's own text is looked up quietly: most stations have none.
        Assert.DoesNotContain(warnings, line => line.Contains($"domain=StationPush.{batch.StationName}. key=1."));
    }

    [Fact]
    public void Slots_open_for_coins_or_for_videos_and_a_press_with_every_slot_busy_unlocks_and_starts_at_once()
    {
        using var game = Start().Give("RawMeat", 3).WithDublons(100);
        Open(game, "Smokehouse").Click("DriedMeatRecipe").Wait(0.5).Click("Make").Wait(0.5);

        // The only open slot is busy, so Make brings up the offer. Buying costs 5 coins (100 to
        // 95) and leaves Cell1 at 2, not 1: the slot was opened and the waiting batch put in it in
        // one go. Three pieces of meat less two batches leaves one.
        game.Click("Make").Until(game.IsOpen<VideoOrDublonsExtendedManager>, 2).Click("Buy").Wait(0.5);
        Assert.Equal((2, 95), (Entry(game, "Smokehouse", "Cell1"), game.Dublons()));
        Assert.Equal(1, game.Carried("RawMeat"));

        game.Click("Slot2/FirstBuy").Until(game.IsOpen<VideoOrDublonsExtendedManager>, 2);
        // Only its cross closes the offer.
        Assert.True(game.Press(Key.Escape).Wait(0.5).IsOpen<VideoOrDublonsExtendedManager>());
        // Three videos are watched in all. After each, the wait ends when the slot has opened or
        // when the button can be pressed again for the next one. The slot ends at 1, open but
        // empty, because it was unlocked from its own button and not from Make.
        for (var video = 0; video < 3; video++)
            game.Click("Video").Until(() => Entry(game, "Smokehouse", "Cell2") == 1 || game.CanClick("Video"), 10);
        Assert.Equal(1, Entry(game, "Smokehouse", "Cell2"));
        Assert.Equal(95, game.Dublons());
    }

    [Fact]
    public void A_video_takes_its_seconds_off_a_batch_and_coins_make_it_ready_at_once()
    {
        using var game = Start().Give("RawMeat", 1).WithDublons(100);
        Open(game, "Smokehouse").Click("DriedMeatRecipe").Wait(0.5).Click("Make").Wait(0.5);
        Assert.Equal(2, Entry(game, "Smokehouse", "Cell0"));

        game.Click("Slot0/SpeedUp").Until(game.IsOpen<SpeedUpPopupManager>, 2).Click("Video");
        game.Until(() => !game.IsOpen<SpeedUpPopupManager>(), 10);
        // The video only shortens the batch: 20 to 30 seconds must be left and the slot still
        // reads 2. The range leaves room for the time that the clicks and waits take.
        var left = Remaining(game, 0);
        Assert.InRange(left, 20, 30);
        Assert.Equal(2, Entry(game, "Smokehouse", "Cell0"));

        game.Click("Slot0/SpeedUp").Until(game.IsOpen<SpeedUpPopupManager>, 2).Click("Buy").Wait(0.5);
        Assert.Equal(3, Entry(game, "Smokehouse", "Cell0"));
        // Only a drop below 100 is checked, so the price may change without breaking this.
        Assert.True(game.Dublons() < 100, $"game.Dublons() is {game.Dublons()}");
    }

    [Fact]
    public void A_take_that_only_partly_fits_leaves_in_the_slot_just_what_did_not_fit()
    {
        using var game = Start().Give("RawMeat", 1);
        Open(game, "Smokehouse").Click("DriedMeatRecipe").Wait(0.5).Click("Make").Wait(0.5);
        game.Press(Key.Escape).Wait(0.5).Skip(TimeSpan.FromMinutes(2));
        var backpack = game.Bags().GetLargeBackpack();
        // With 19 pieces carried and the other room filled with stone, just one more DriedMeat
        // fits. The batch makes two, so the take ends with 20 carried and 1 left in the slot.
        backpack.Put(new ThingType("DriedMeat"), 19);
        while (!backpack.Full())
            backpack.Put(new ThingType("Stone"), 30);

        Open(game, "Smokehouse").Wait(0.5).Click("Slot0/Take").Wait(0.5);
        // The inventory offers a bigger backpack over the station; no thanks.
        game.Until(game.IsOpen<BigBackpackOfferWindowManager>, 2).Click("Close").Wait(0.5);
        var output = Station(game, "Smokehouse").StorageOutput!.Cells[0];
        Assert.Equal((20, 1), (game.Carried("DriedMeat"), output.Quantity));
        // A slot with something left in it stays ready at 3; it goes back to 1 only after the
        // second take empties it.
        Assert.Equal(3, Entry(game, "Smokehouse", "Cell0"));

        // Taking out 30 stones makes room for the last piece, 20 + 1 = 21.
        backpack.Remove(new ThingType("Stone"), 30);
        game.Click("Slot0/Take").Wait(0.5);
        Assert.Equal(21, game.Carried("DriedMeat"));
        Assert.Equal(1, Entry(game, "Smokehouse", "Cell0"));
    }

    [Fact]
    public void The_bonfire_cooks_what_is_dragged_in_and_gives_it_back_when_asked()
    {
        using var game = Start().Give("RawMeat", 2);
        Open(game, "Bonfire");
        Assert.True(game.IsOpen<BackpackManager>());

        // The cell is fetched once and read again after each step, so it must stay the same object
        // through dragging, resetting and cooking.
        var input = Station(game, "Bonfire").StorageInput!.Cells[0];
        game.Drag(game.Pocket("RawMeat"), "Input0").Wait(0.5);
        // Only the sum is checked, so it does not matter here how many of the two pieces the drag
        // moved.
        Assert.Equal(2, game.Carried("RawMeat") + input.Quantity);
        Assert.True(input.Contains("RawMeat"));
        game.Click("ResetRecipe").Wait(0.3);
        Assert.Equal(2, game.Carried("RawMeat"));

        // Dragged in whole, the stack gives one piece to the fire and keeps the other in the cell.
        game.Drag(game.Pocket("RawMeat"), "Input0").Wait(0.5);
        // Read before Cook, as the fire takes its piece from this same cell: 2 dragged in leaves
        // 1.
        var dragged = input.Quantity;
        game.Click("Cook").Wait(0.5);
        Assert.Equal(2, Entry(game, "Bonfire", "Cell0"));
        Assert.Equal(dragged - 1, input.Quantity);
        // The 31 seconds outlast the cooking of one piece, which gives one GrilledMeat.
        game.Wait(31).Click("Slot0/Take").Wait(0.5);
        Assert.Equal(1, game.Carried("GrilledMeat"));
        Assert.Equal(1, Entry(game, "Bonfire", "Cell0"));
    }

    [Fact]
    public void A_bonfire_slot_opens_for_a_video_after_a_yes_and_a_batch_is_hurried_for_coins()
    {
        using var game = Start().Give("RawMeat", 1).WithDublons(100);
        // The slot's button first asks yes or no. The video runs after the yes, so the opening is
        // waited for, up to 10 seconds.
        Open(game, "Bonfire").Click("Slot1/FirstBuy").Until(game.IsOpen<YesNoPopupManager>, 2).Click("Yes");
        game.Until(() => Entry(game, "Bonfire", "Cell1") == 1, 10);

        game.Drag(game.Pocket("RawMeat"), "Input0").Wait(0.5).Click("Cook").Wait(1.5);
        // Unlike at the smokehouse, no popup is answered here: the one click spends the coins and
        // makes the batch ready.
        game.Click("Slot0/SpeedUp").Wait(0.5);

        Assert.Equal(3, Entry(game, "Bonfire", "Cell0"));
        Assert.True(game.Dublons() < 100, $"game.Dublons() is {game.Dublons()}");
    }

    [Fact]
    public void The_bonfire_uses_only_the_recipes_amount_of_what_lies_in_its_cell()
    {
        using var game = Start();
        Open(game, "Bonfire");
        var bonfire = Station(game, "Bonfire");
        var input = bonfire.StorageInput!.Cells[0];
        // The cell is filled directly and not by dragging, with its stack size set first so that
        // three pieces can lie in it. The recipe is set by hand too, so the window has to be
        // redrawn before Cook is clicked.
        input.SetStackSize(5);
        input.Set(game.Get<Items>().Get("RawMeat"), 3);
        bonfire.Manufacture!.Recipe = bonfire.Recipes[0];
        game.Get<SelectionManager>().Redraw();

        game.Click("Cook").Wait(0.5);

        // One piece per batch: 3 - 1 = 2 stay in the cell.
        Assert.Equal(2, input.Quantity);
        Assert.Equal(2, Entry(game, "Bonfire", "Cell0"));
    }

    [Fact]
    public void A_spinning_wheel_picks_a_recipe_spins_what_is_put_in_and_hands_over_all_it_made()
    {
        using var game = Start().Give("Fiber", 4);
        Open(game, "SpinningWheel").Click("RecipeRope").Wait(0.5);
        game.Drag(game.Pocket("Fiber"), "Input0").Wait(0.5);
        Assert.Equal(0, game.Carried("Fiber"));

        // No start button is pressed: once the recipe is picked and the Fiber is in, the wheel
        // works alone, and four Fiber have become two Rope by the end of the wait.
        game.Wait(45);
        Assert.Equal(2, Station(game, "SpinningWheel").StorageOutput!.Cells[0].Quantity);
        game.Click("TakeAll").Wait(0.5);
        Assert.Equal(2, game.Carried("Rope"));
        // Counted once for the press, not once for each Rope.
        Assert.Equal(1, game.Counted("interface.backpack.collectall"));
    }

    [Fact]
    public void A_herb_patch_grows_by_itself_and_a_video_doubles_its_crop()
    {
        using var game = Start();
        Open(game, "HerbPatch").Wait(31);
        var crop = Station(game, "HerbPatch").StorageOutput!.Cells[0];
        Assert.Equal(1, crop.Quantity);

        // The crop goes from 1 to 2 inside the station's cell, and only then is it taken.
        game.Click("SpeedUp").Until(() => crop.Quantity == 2, 10).Click("TakeAll").Wait(0.5);
        Assert.Equal(2, game.Carried("Herb"));
    }

    [Fact]
    public void The_festive_tree_turns_decorations_into_gifts_and_keeps_the_set_when_a_gift_does_not_fit()
    {
        // Starting from no coins lets the final balance be compared directly with the amount that
        // the tree rolled.
        using var game = Start().Give("Cloth", 1).Give("Rope", 2).WithDublons(0);
        Open(game, "FestiveTree");
        game.Drag(game.Pocket("Cloth"), "Input0").Drag(game.Pocket("Rope"), "Input1").Wait(0.3);
        // At this point the button hands in the decorations: afterwards the output cells hold
        // gifts and the tree keeps a coin amount from 50 to 149.
        game.Click("TakeAll").Wait(0.5);
        var tree = Station(game, "FestiveTree");
        var (first, second) = (tree.StorageOutput!.Cells[0], tree.StorageOutput.Cells[1]);
        Assert.NotNull(first.Thing);
        // Copied now, because the comparison comes after the gifts and coins have been handed
        // over.
        var coins = tree["Dublons"];
        Assert.InRange(coins, 50, 149);

        // On the tree, Cell0 at 1 means that the first gift has been earned by a video and not yet
        // taken, which differs from the slot stations' numbers.
        game.Click("Video0").Until(() => tree["Cell0"] == 1, 10);
        var backpack = game.Bags().GetLargeBackpack();
        while (!backpack.Full())
            backpack.Put(new ThingType("Stone"), 30);
        game.Click("TakeGifts").Wait(0.5);
        // A gift that does not fit holds back the coins as well, and the earned mark stays, so the
        // same press can be repeated once there is room.
        Assert.Equal((1, 0), (tree["Cell0"], game.Dublons()));
        Assert.NotNull(first.Thing);
        Assert.True(game.IsOpen<BackpackManager>());

        backpack.Remove(new ThingType("Stone"), 30);
        game.Click("TakeGifts").Wait(0.5);
        // Now the coins arrive and the first gift leaves. The second stays in its cell, as no
        // video was watched for it.
        Assert.Equal((0, (int)coins), (tree["Cell0"], game.Dublons()));
        Assert.Null(first.Thing);
        Assert.NotNull(second.Thing);
        Assert.True(game.IsOpen<HudPanelManager>());
    }

    [Fact]
    public void A_station_saved_with_slots_that_is_now_a_queue_keeps_what_its_slots_held()
    {
        const string Uid = SlotStationTrialGround.Prefix + "OldDryer";
        using var game = Start();
        var registry = game.Get<ContainersFactory>();
        // The entries are written as a slot station would have saved them: registered under key
        // plus station id, while the entry itself carries the bare key. Three slots are marked
        // ready (3), but only the first two output cells get meat.
        foreach (var (key, value) in new[] { ("Cell0", 3L), ("Cell1", 3), ("Cell2", 3), ("Cell3", 0), ("Recipie", 0) })
            registry.Entry(key + Uid, new LongEntry { Key = key, Value = value });
        registry.Entry("Timestamp0" + Uid, new LongEntry { Key = "Timestamp0", Value = 5 });
        var output = registry.Container("Output." + Uid, 4);
        output.Cells[0].Set(game.Get<Items>().Get("DriedMeat"), 1);
        output.Cells[1].Set(game.Get<Items>().Get("DriedMeat"), 1);
        // Saved and restarted so that the conversion works on loaded data and not on the objects
        // made above.
        game.Get<SaveGameManager>().Save();

        game.Restart().BackToHud();
        // The conversion comes before the station is initialised, so the queue starts from the
        // converted entries. The second save and restart then show that the result itself
        // survives.
        game.Get<SequenceStationConverter>().Convert(Uid, "MeatDryer");
        game.Get<StationManager>().InitializeStationInBuilding(Uid, "MeatDryer");
        game.Get<SaveGameManager>().Save();
        game.Restart().BackToHud();

        // Fetched again, since the registry from before the restart belongs to the earlier run.
        registry = game.Get<ContainersFactory>();
        var dryer = game.Get<StationManager>().InitializeStationInBuilding(Uid, "MeatDryer")!;
        Assert.Equal(3, dryer["MainStatus"]);
        Assert.Equal("DriedMeat", dryer.StringData.First(entry => entry.Key == "MainRecipe").Value);
        // Each slot's own product: the second slot's meat is ready, the third slot had nothing left in its cell.
        Assert.Equal((3, 1, 0), (dryer["Status0"], dryer["Status1"], dryer["Status2"]));
        // The old slot entries must be gone, not merely ignored.
        Assert.DoesNotContain(registry.Entries.Keys, key => key.StartsWith("Cell") && key.EndsWith(Uid));
        Assert.DoesNotContain("Timestamp0" + Uid, registry.Entries.Keys);
    }

    /// <summary>
    /// Both modules are composed inside the attach hook, and a journey's own hook runs after them.
    /// </summary>
    private static Game Start(Action<Runtime>? attach = null) =>
        Camp.Start(attach: run =>
        {
            VarkonGame.Compose(new SlotStationsModule());
            VarkonGame.Compose(new OlderQuestsModule());
            attach?.Invoke(run);
        });

    /// <summary>
    /// Opens the station through its manager, without walking up to it, and waits 0.8 seconds so
    /// that its buttons can be clicked.
    /// </summary>
    private static Game Open(Game game, string station)
    {
        game.Get<StationManager>().Open(station, null);
        return game.Wait(0.8);
    }

    /// <summary>
    /// A missing station is not reported here; it shows up as a null reference where the result is
    /// used.
    /// </summary>
    private static StationInstance Station(Game game, string station) =>
        game.Get<StationManager>().FindInstance(SlotStationTrialGround.Prefix + station)!;

    private static long Entry(Game game, string station, string key) => Station(game, station)[key];

    /// <summary>
    /// Works for the Smokehouse only; the slot counts from 0.
    /// </summary>
    private static long Remaining(Game game, int slot) => Station(game, "Smokehouse").GetRemainingTimeInSeconds(slot);
}
