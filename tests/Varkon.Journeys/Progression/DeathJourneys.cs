/*
 * Plays a death and the way back, and checks what outlasts them: the reason shown, things,
 * watches, coins, statistics and the corpse. Tests that need the death screen mostly call the Die
 * helper, which returns once the game over scene is loaded, and then ComeBack, which presses a
 * button there and returns in the game scene. The tests of single inventory rules leave the
 * screens out and call ScoreItemsForGameOver directly on cells they have filled. Each test starts
 * its own game and disposes of it at the end.
 */
using System.Numerics;
using Ostrel.Engine.Interface;
using Ostrel.Engine.Platform;
using Ostrel.Engine.Scenes;
using Survival;
using Survival.Core;
using Survival.Inventory;
using Survival.Player;
using Survival.Progression;
using Survival.Quests;
using Survival.Ui;
using Varkon.Driver;
using Varkon.Journeys.Inventory;
using Varkon.Journeys.Ui;

namespace Varkon.Journeys.Progression;

public sealed class DeathJourneys
{
    [Fact]
    public void Death_outlasts_a_restart_and_the_free_way_back_leaves_the_things_in_a_corpse()
    {
        using var game = Start.AtCamp().Give("Plank", 7);
        Die(game);
        Assert.True(game.ReadsKey("GameOver.Reason.Wolf"));
        Assert.Contains(
            SceneObject.FindAll<Ostrel.Engine.Audio.AudioSource>(),
            source => source.Clip?.Name == "GameOver"
        );

        // The restart falls between dying and choosing, so the reason has to be kept across it and
        // the free button must still work afterwards.
        game.Restart();
        Assert.True(game.ReadsKey("GameOver.Reason.Wolf"));

        ComeBack(game, "Free");
        Assert.Equal((0, 1), (game.Carried("Plank"), game.Carried("Hook")));
        Assert.NotEmpty(SceneObject.FindAll<PlayerDropPrefab>());
    }

    [Fact]
    public void What_is_taken_from_the_open_corpse_is_not_in_it_again_after_the_game_is_closed()
    {
        using var game = Start.AtCamp().Give("Plank", 7);
        Die(game);
        ComeBack(game, "Free");
        var corpse = SceneObject.FindAll<PlayerDropPrefab>().Single().SceneObject;
        game.Get<DropContainerManager>().Open(corpse.Get<DropContainerComponent>());
        var open = game.Wait(0.5).Get<DropContainerManager>().Current!;
        var planks = open.ItemsToDrop.Cells.First(cell => cell.Contains("Plank"));
        // Taking the planks is played in two halves: Reset empties the corpse's cell and Give
        // hands the player the same seven. Both must survive the restart, or the planks would be
        // doubled or lost.
        planks.Reset();
        game.Give("Plank", 7);

        game.Restart();

        Assert.Equal(7, game.Carried("Plank"));
        // No saved drop at all counts as an empty list, which passes too.
        Assert.DoesNotContain(game.Get<DropManSaver>().Get()?.Items ?? [], line => line.Uid == "Plank");
    }

    [Fact]
    public void Leaving_the_place_of_death_takes_the_corpse_and_its_marker_and_coming_back_lays_it_again()
    {
        using var game = Start.AtCamp().Give("Plank", 7);
        Die(game);
        ComeBack(game, "Free");
        var corpse = SceneObject.FindAll<PlayerDropPrefab>().Single().SceneObject;
        // The uid is read while the corpse still lies there, and the same one goes into both
        // location events below, so that leaving and returning concern one place.
        var place = game.Get<DropManSaver>().Get()!.locationUid;
        Assert.NotNull(game.Get<SceneMarkerSystem>().Get(corpse));

        game.Get<MapLocationDestroyed>().Fire(place);
        game.Step(2);

        Assert.True(corpse.IsDestroyed);
        Assert.Null(game.Get<SceneMarkerSystem>().Get(corpse));
        Assert.DoesNotContain(SceneManager.Active.Roots, root => root.Name == "PlayerDrops" && !root.IsDestroyed);
        // No step runs between this event and the count, so the corpse has to be laid while the
        // event is handled.
        game.Get<MapLocationCreated>().Fire(place, new SceneObject(place));
        Assert.Single(SceneObject.FindAll<PlayerDropPrefab>());
    }

    [Fact]
    public void Dying_of_thirst_is_named_in_full_and_the_view_turns_level_ahead_wherever_the_player_stands()
    {
        using var game = Start.AtCamp();
        var movement = game.Get<Movement>();
        var (from, forward) = (movement.CameraPosition, movement.CameraForward);
        Vector3? lookedAt = null;
        // Only the first point is kept, so later turns of the view cannot replace the one measured
        // against the position taken before death.
        using var _ = game.Get<PlayerLookAt>().Subscribe((point, _) => lookedAt ??= point);

        // The event is fired directly, without damage, and its argument becomes the end of the key
        // read below: "Thirst.empty" gives "GameOver.Reason.Thirst.empty".
        game.Get<Die>().Fire("Thirst.empty");

        // Towards a point straight ahead at the eyes' height, not towards a spot near the middle of the world.
        var way = Assert.NotNull(lookedAt) - from;
        Assert.Equal(0, way.Y, 0.01f);
        // The forward direction is flattened, so a camera that starts tilted up or down does not
        // matter. A dot product above 0.99 allows about 8 degrees of error.
        var level = Vector3.Normalize(forward with { Y = 0 });
        Assert.True(Vector3.Dot(Vector3.Normalize(way), level) > 0.99f, $"{way} from {from}");
        // Then the view falls to the ground while the screen darkens.
        game.Wait(1.3);
        Assert.True(
            movement.CameraPosition.Y < from.Y - 0.8f,
            $"the view stands at {movement.CameraPosition.Y} from {from.Y}"
        );
        game.Until(() => SceneManager.IsLoaded(SceneNames.GAME_OVER), 5).Settle();
        Assert.True(game.ReadsKey("GameOver.Reason.Thirst.empty"));
    }

    [Fact]
    public void With_no_watch_left_a_video_buys_one_and_everything_is_kept()
    {
        using var game = Start.AtCamp().Give("Plank", 7);
        // Adding the negative of the current count brings it to zero whatever the game starts
        // with.
        game.Get<WatchManager>().Add(-game.Get<WatchManager>().Watch);
        Die(game);

        // With no watch, Paid opens the offer instead of the way back. The video brings the count
        // from 0 to 1, and Paid in ComeBack spends it, hence the 0 at the end.
        game.Click("Paid", 15).Click("Watch0/Video").Until(game.IsOpen<StatisticsWindowManager>);
        // The window tells of the watch just bought.
        Assert.Equal("1", game.Settle().Widget<Label>("Watches").Text);
        ComeBack(game, "Paid");

        Assert.Equal((7, 0), (game.Carried("Plank"), game.Get<WatchManager>().Watch));
    }

    [Fact]
    public void A_second_press_while_the_window_fades_spends_no_second_watch()
    {
        using var game = Start.AtCamp();
        // Tops up or takes away to reach exactly two: a player holding 3 gets -1. One press must
        // then leave 1, while a press counted twice would leave 0.
        game.Get<WatchManager>().Add(2 - game.Get<WatchManager>().Watch);
        Die(game);
        Assert.Equal("2", game.Until(() => game.Sees("Watches"), 15).Widget<Label>("Watches").Text);

        game.Click("Paid", 15).Click("Paid", 0.2).Until(() => SceneManager.IsLoaded(SceneNames.GAME)).Settle();

        Assert.Equal(1, game.Get<WatchManager>().Watch);
    }

    /// <summary>
    /// Minutes stay even when zero, so 59 gives "0m 59s". 3725 is 3600 + 120 + 5 and has no day to
    /// show; 86400 is a full day, after which the zero hours are kept.
    /// </summary>
    [Theory]
    [InlineData(59, "0m 59s")]
    [InlineData(3725, "1h 2m 5s")]
    [InlineData(86400, "1d 0h 0m 0s")]
    public void The_life_just_ended_is_timed_leaving_out_only_leading_days_and_hours(int seconds, string shown)
    {
        using var game = Start.AtCamp();
        var statistics = game.Get<StatisticsManager>();
        // Time already counted is cleared first, so that it does not add to the seconds given.
        statistics.ClearLocalEntry(StatisticsManager.GameTimeKey);
        statistics.AddPlayerTime(seconds);

        Die(game);

        Assert.Contains(shown, game.Texts);
    }

    /// <summary>Health that is gone cannot fall further, so whatever lands during the fade tells of no second death.</summary>
    [Fact]
    public void A_blow_that_lands_while_the_screen_darkens_does_not_kill_again()
    {
        using var game = Start.AtCamp();
        // Deaths are compared with the count before the blow, so the test does not depend on the
        // statistic starting at zero.
        var deaths = game.Get<StatisticsManager>().Get("player.death");
        var dies = 0;
        game.Get<Die>().Listen(_ => dies++);

        game.Get<Damage>().Fire(true, "Wolf", 1000);
        game.Wait(0.5);
        // The second blow names another animal, so if it were taken for the cause, the reason read
        // at the end would no longer be the wolf.
        game.Get<Damage>().Fire(true, "Bear", 1000);
        game.Until(() => SceneManager.IsLoaded(SceneNames.GAME_OVER), 5).Settle();

        Assert.Equal(1, dies);
        Assert.Equal(deaths + 1, game.Get<StatisticsManager>().Get("player.death"));
        Assert.True(game.ReadsKey("GameOver.Reason.Wolf"));
    }

    /// <summary>
    /// Starved or bitten to death with the map open, the player meets the same death screen: the watch offer over
    /// it gives way to Escape, and a watch bought there puts the player back in the world with Escape and O working.
    /// </summary>
    [Fact]
    public void Dying_over_the_map_the_watch_offer_closes_by_its_button_and_the_way_back_answers_o()
    {
        using var game = Game.StartAt(
            "UpgradeLandingZone",
            buildings: new() { ["LandingZone"] = 1, ["Watchtower"] = 1 }
        );
        game.Get<WatchManager>().Add(-game.Get<WatchManager>().Watch);
        game.Press(Key.M).Until(() => Survival.GlobalMap.GlobalMapLoadSystem.IsMapNow).Settle();
        Die(game);

        // The offer is opened twice: first to see that closing it returns to the statistics
        // window, then to buy the watch that the last Paid spends.
        game.Click("Paid", 15).Until(game.IsOpen<WatchBuyManager>);
        game.Click("Close").Until(game.IsOpen<StatisticsWindowManager>);
        game.Click("Paid", 15).Click("Watch0/Video").Until(game.IsOpen<StatisticsWindowManager>);
        ComeBack(game, "Paid");

        game.BackToHud().Press(Key.O).Until(game.IsOpen<SurvivalPauseManager>);
        game.Press(Key.Escape).Until(game.IsOpen<HudPanelManager>);
    }

    [Fact]
    public void A_new_game_forgets_the_skills_and_keeps_the_coins()
    {
        // With the axe in the belt, which the new game puts in hand; without it the game says so as an error.
        using var game = Start.AtCamp().Give("Dublon", 500).Wield("BigAxe", 1);
        game.Press(Key.Tab).Click("Skills").Click("Veteran").Click("BuySkill").BackToHud();
        // Read after the skill is bought, so the price is already off the amount that must be
        // kept.
        var coins = game.Get<PlayerManager>().GetPlayerJson().Dublon;

        game.Press(Key.O).Click("NewGame").Click("Yes").Settle();
        Assert.Equal(1, SkillEffectsManager.GetSkillEffectCoefFromDictionary(SkillEffectType.ExpFight));
        Assert.False(QuestsChecker.TutorialDone);

        // The coins are read after a restart, so they must have been saved and not just left in
        // memory.
        Assert.Equal(coins, game.Restart().Get<PlayerManager>().GetPlayerJson().Dublon);
    }

    [Fact]
    public void A_new_game_confirmed_just_before_the_game_stops_still_keeps_the_coins()
    {
        using var game = Start.AtCamp().Give("Dublon", 500).Wield("BigAxe", 1).BackToHud();
        var coins = game.Get<PlayerManager>().GetPlayerJson().Dublon;

        // The game stops in the very step the new game is confirmed, before it has loaded.
        game.Get<NewGameManager>().OnNewGame();
        game.Restart();

        Assert.Equal(coins, game.Get<PlayerManager>().GetPlayerJson().Dublon);
    }

    [Fact]
    public void A_free_way_back_lays_each_losable_stack_in_the_corpse_and_gives_a_fresh_hook()
    {
        using var game = Start.AtCamp();
        var (containers, score) = (game.Get<ContainersFactory>(), game.Get<ScoreItemsForGameOver>());
        game.Get<Items>().Get("Hook")!.IsDesctructable = true;
        // Empties what the game starts with, so that only the stacks put in below are counted.
        score.ClearAllThingsInventory();
        var (belt, backpack) = (containers.Cell(PlayerStorages.Belt), containers.Cell(PlayerStorages.Backpack));
        belt.Put(0, new ThingType("BigAxe"), 1);
        belt.Put(1, new ThingType("Hook"), 1);
        belt.Put(2, new ThingType("KeyCard"), 1);
        backpack.Put(0, new ThingType("Plank"), 20);
        backpack.Put(1, new ThingType("Plank"), 20);

        // The corpse is filled before the clearing, which would leave nothing to put in it. The
        // Select runs only when compared below, so the lines must also outlive the clearing.
        var corpse = score.PutInDropItemsInventory().Items.Select(line => (line.Uid, line.Quantity));
        score.ClearThingsInventory();

        // Backpack stacks come before the belt's, and the two stacks of 20 are not merged into 40.
        // The key card is not losable and stays in the belt; the hook is not laid in the corpse
        // either.
        Assert.Equal([("Plank", 20), ("Plank", 20), ("BigAxe", 1)], corpse);
        var left = containers.Container(PlayerStorages.Belt).Cells.Where(cell => cell.Thing is not null);
        Assert.Equal(
            [("Hook", 400), ("KeyCard", 0)],
            left.Select(cell => (cell.Thing!.Uid.Uid, cell.Durability)).OrderBy(line => line.Uid)
        );
        Assert.DoesNotContain(containers.Container(PlayerStorages.Backpack).Cells, cell => cell.Thing is not null);
    }

    [Fact]
    public void A_free_way_back_with_no_room_in_the_belt_puts_the_fresh_hook_in_the_backpack()
    {
        using var game = Start.AtCamp();
        var (containers, score) = (game.Get<ContainersFactory>(), game.Get<ScoreItemsForGameOver>());
        game.Get<Items>().Get("Hook")!.IsDesctructable = true;
        score.ClearAllThingsInventory();
        var belt = containers.Cell(PlayerStorages.Belt);
        // Key cards survive the clearing, so a belt full of them has no cell to free for the hook.
        for (var cell = 0; cell < containers.Container(PlayerStorages.Belt).Length; cell++)
            belt.Put(cell, new ThingType("KeyCard"), 1);
        containers.Cell(PlayerStorages.Backpack).Put(3, new ThingType("Hook"), 1);

        score.ClearThingsInventory();

        Assert.All(containers.Container(PlayerStorages.Belt).Cells, cell => Assert.True(cell.Contains("KeyCard")));
        // Exactly one hook may be left: the old one kept beside a fresh one would fail here.
        Assert.Single(containers.Container(PlayerStorages.Backpack).Cells, cell => cell.Contains("Hook"));
    }

    [Fact]
    public void The_way_back_for_a_video_keeps_the_first_five_losable_stacks_of_the_backpack()
    {
        using var game = Start.AtCamp();
        var (containers, score) = (game.Get<ContainersFactory>(), game.Get<ScoreItemsForGameOver>());
        score.ClearAllThingsInventory();
        var backpack = containers.Cell(PlayerStorages.Backpack);
        backpack.Put(0, new ThingType("KeyCard"), 1);
        // Eight stacks of logs for five places: three must go. The key card in cell 0 stays
        // without using up a place, which makes six stacks in the result.
        for (var cell = 1; cell <= 8; cell++)
            backpack.Put(cell, new ThingType("Log"), cell);
        containers.Cell(PlayerStorages.Belt).Put(0, new ThingType("BigAxe"), 1);

        score.ClearAfter5CellsInventory();

        Assert.Equal(
            ["KeyCard", "Log", "Log", "Log", "Log", "Log"],
            containers
                .Container(PlayerStorages.Backpack)
                .Cells.Where(cell => cell.Thing is not null)
                .Select(cell => cell.Thing!.Uid.Uid)
        );
        Assert.DoesNotContain(containers.Container(PlayerStorages.Belt).Cells, cell => cell.Thing is not null);
    }

    [Fact]
    public void A_paid_way_back_keeps_the_worn_backpack_and_what_it_holds()
    {
        using var game = Camp.Start().Give("StartBackpack").Press(Key.Tab);
        game.Drag(game.Pocket("StartBackpack"), "Belt/Cell2").Give("Club", 12).Press(Key.Escape).Wait(0.3);
        var held = game.Bags().GetQuantityItemsInCurrentBackpack();
        // Guards the comparison at the end, which an empty backpack would pass with 0 on both
        // sides.
        Assert.True(held > 0, $"held is {held}");

        Die(game);
        ComeBack(game, "Paid");

        Assert.Equal(
            ("StartBackpack", held),
            (game.Bags().SelectedBackpack?.Uid, game.Bags().GetQuantityItemsInCurrentBackpack())
        );
    }

    /// <summary>
    /// Kills with one wolf blow and checks the timing too: after a wait of 2 the game scene must
    /// still be loaded, and the game over scene has to follow within a further 3.
    /// </summary>
    private static void Die(Game game)
    {
        game.Get<Damage>().Fire(true, "Wolf", 1000);
        game.Wait(2);
        Assert.True(SceneManager.IsLoaded(SceneNames.GAME));
        game.Until(() => SceneManager.IsLoaded(SceneNames.GAME_OVER), 3).Settle();
    }

    /// <summary>
    /// Needs the death screen to be up. "Paid" also needs a watch in hand, because without one the
    /// offer opens and the game scene does not load.
    /// </summary>
    private static void ComeBack(Game game, string button) =>
        game.Click(button, 15).Until(() => SceneManager.IsLoaded(SceneNames.GAME)).Settle();
}
