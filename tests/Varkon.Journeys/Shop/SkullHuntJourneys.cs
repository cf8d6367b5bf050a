/*
 * Plays the skull hunt in a running game, from picking skulls up at the oasis to spending them at
 * the sanctuary on the base. Each journey starts its own game, so nothing carries over between
 * them. The sanctuary journeys share one path: a skull is put into the collector, the
 * "Sanctuary.Take" event moves it into the receiver, and only then is the prize window opened and
 * clicked through. The rest check the sanctuary model's lines, the skull panel, the daily return
 * of skulls and the distance meter. Skulls and PickOne serve the oasis journey.
 */
using System.Reflection;
using Varkon.Journeys.Inventory;

namespace Varkon.Journeys.Shop;

public sealed class SkullHuntJourneys
{
    [Fact]
    public void On_the_base_a_new_skull_lights_only_its_own_line_and_an_empty_sanctuary_goes_dark_at_once()
    {
        using var game = Camp.Start();
        var view = SceneObject.FindAll<SanctuaryImageView>().Single();
        var model = view.SceneObject;
        // A line counts by its height only while it is active; an inactive or missing part reads
        // as 0, the same as dark.
        float Lit(string part) => model.FindDeep(part) is { ActiveSelf: true } line ? line.Transform.LocalScale.Y : 0;

        view.Show(2);
        // At 60 steps a second this is ten seconds, ample for the growth to finish, so the exact
        // end heights can be compared.
        game.Step(600);
        Assert.Equal([1, 1, 0, 0.695f], new[] { "Line1", "Line2", "Line3", "MainLine" }.Select(Lit));

        view.Show(3);
        // A tenth of a second on: the old lines stay lit, the new one and the main line go on from where they were.
        game.Step(6);
        Assert.Equal(1, Lit("Line2"));
        Assert.InRange(Lit("Line3"), 0.01f, 0.2f);
        // Two skulls end at 0.695 and three at 0.76, so a value between 0.7 and 0.75 catches the
        // main line still growing.
        Assert.InRange(Lit("MainLine"), 0.7f, 0.75f);
        game.Step(600);
        Assert.Equal([1, 1, 1, 0.76f], new[] { "Line1", "Line2", "Line3", "MainLine" }.Select(Lit));
        Assert.Equal(
            [true, true, true, false],
            new[] { "Skull1", "Skull2", "Skull3", "Skull4" }.Select(skull => model.FindDeep(skull)!.ActiveSelf)
        );

        view.Show(0);
        // No step runs after Show(0), so the lines must go dark inside the call itself rather than
        // shrink over time.
        Assert.All(new[] { "Line1", "Line2", "Line3", "MainLine" }, line => Assert.Equal(0, Lit(line)));
    }

    private const string AfterTheSkullQuests = "CollectForWarehouse";

    [Fact]
    public void Skulls_keep_their_spots_until_the_budget_is_spent_and_return_after_noon()
    {
        using var game = Game.StartAt(AfterTheSkullQuests, "Loc_Oasis").BackToPlay();
        Assert.Equal(5, Skulls().Count);

        PickOne(game);
        // The positions are copied out before the restart, and the later comparison expects the
        // same four in the same order.
        var left = Skulls().ConvertAll(skull => skull.Transform.Position);
        Assert.True(game.Reads("1/5"));
        game.Restart().BackToPlay();
        Assert.Equal(left, Skulls().ConvertAll(skull => skull.Transform.Position));

        // The list serves only as a count here: one skull is already picked and four remain, which
        // spends the budget of five.
        left.ForEach(_ => PickOne(game));
        game.Restart().BackToPlay();
        Assert.Empty(Skulls());

        // Thirty hours is longer than a day, so a noon is passed whatever the hour of the start.
        // Both the skulls and the collected count must start over.
        game.Restart(away: 30.Hours()).BackToPlay();
        Assert.Equal((5, 0), (Skulls().Count, game.Get<ITreasuresCollector>().GetCurrentCollected()));
    }

    [Fact]
    public void The_skull_panel_shows_past_the_first_skull_quest_and_hides_while_the_monster_is_up()
    {
        using var game = Game.StartAt(AfterTheSkullQuests, "Loc_Oasis").BackToPlay();
        Assert.True(game.Sees("Skulls"), "a calm game past the skull quests hid the panel");

        game.Get<AnxietyMax>().Fire(true);
        Assert.False(game.Sees("Skulls"));
        // Two separate signals hide the panel: the maximum reported by AnxietyMax, and a change to
        // 100 flagged true. A change to 40 flagged false brings it back, so both ways in are
        // tried.
        game.Get<AnxietyChange>().Fire(40, false);
        Assert.True(game.Sees("Skulls"));
        game.Get<AnxietyChange>().Fire(100, true);
        Assert.False(game.Sees("Skulls"));
    }

    [Fact]
    public void The_sanctuary_takes_skulls_sells_one_more_and_pays_a_prize()
    {
        using var game = Camp.Start(AfterTheSkullQuests).WithDublons(10);
        var sanctuary = game.Get<ITreasureReceiver>();
        game.Get<TreasuresCollectorSaver>().AddOne();

        game.Get<BaseBuildingEnterPlaceActivate>().Fire("Sanctuary.Take", BaseBuildingEnterPlaceState.Downtime);
        game.Get<TreasureMainWindowStarter>().OpenWindow();
        game.Wait(0.5).Click("Ok").Click("Buy");
        // One skull was handed in and one bought, which makes two, and the purchase took all 10
        // dublons.
        Assert.Equal((2, 0), (sanctuary.GetReceived(), game.Dublons()));

        // Close is clicked after the gate has opened and before the prize is taken; Take must
        // still be there afterwards and use up both skulls.
        game.Click("Open").Click("TreasuresMainWindow/Close").Click("Take");
        Assert.Equal(0, sanctuary.GetReceived());
        Assert.NotEqual("", game.Stacks());
    }

    [Fact]
    public void Taking_the_prize_shuts_the_gate_again_for_the_next_visit()
    {
        using var game = Camp.Start(AfterTheSkullQuests).WithDublons(10);
        game.Get<TreasuresCollectorSaver>().AddOne();
        game.Get<BaseBuildingEnterPlaceActivate>().Fire("Sanctuary.Take", BaseBuildingEnterPlaceState.Downtime);
        game.Get<TreasureMainWindowStarter>().OpenWindow();
        game.Wait(0.5).Click("Ok").Click("Buy");
        // The door is read by its private field name. Renaming the field breaks this journey only
        // at run time, with a null reference, because the compiler cannot check the string.
        var door = (Widget)
            typeof(TreasuresMainWindowView)
                .GetField("_topDoor", BindingFlags.Instance | BindingFlags.NonPublic)!
                .GetValue(game.Get<TreasuresMainWindowView>())!;
        // Measured before Open is clicked, so this is the shut position that the second visit is
        // held to.
        var shut = door.ScreenPosition.Y;

        game.Click("Open").Click("Take").Wait(3);
        game.Get<TreasureMainWindowStarter>().OpenWindow();
        game.Until(game.IsOpen<TreasuresMainWindowManager>).Wait(3);

        // The same widget is measured again, to one decimal place, so a tiny remainder of the
        // door's movement does not fail the check.
        Assert.Equal(shut, door.ScreenPosition.Y, 1);
    }

    [Fact]
    public void A_full_sanctuary_offers_one_more_only_while_its_price_list_goes_on_and_then_sells_none()
    {
        using var game = Camp.Start(AfterTheSkullQuests).WithDublons(100);
        var sanctuary = game.Get<ITreasureReceiver>();
        // Fills the sanctuary up to its own maximum, so the journey holds whatever that number is.
        while (sanctuary.GetReceived() < sanctuary.GetMax())
            sanctuary.Add();

        game.Get<TreasureMainWindowStarter>().OpenWindow();
        game.Wait(0.5).Click("Ok").Until(game.IsOpen<TreasuresMainWindowManager>);
        Assert.False(game.CanClick("Buy"));

        game.Click("TreasuresMainWindow/Close").Wait(0.5);
        // A further price is all that changes between the two visits, so it alone accounts for Buy
        // becoming clickable while the sanctuary is still full.
        game.Get<ExtraSettings>().CostBuyTreasure!.Add(30);
        game.Get<TreasureMainWindowStarter>().OpenWindow();
        game.Until(game.IsOpen<TreasuresMainWindowManager>);
        Assert.True(game.CanClick("Buy"));
        game.Click("Buy").Wait(0.5);

        // A sale at 30 would have left 70 dublons; the untouched 100 and the unchanged count show
        // that the click bought nothing.
        Assert.Equal((sanctuary.GetMax(), 100), (sanctuary.GetReceived(), game.Dublons()));
    }

    [Fact]
    public void Skulls_handed_in_at_the_sanctuary_leave_its_ring_with_nothing_more_to_use()
    {
        using var game = Camp.Start(AfterTheSkullQuests);
        game.Get<TreasuresCollectorSaver>().AddOne();

        // The event alone hands the skull over; the prize window is not opened in this journey.
        game.Get<BaseBuildingEnterPlaceActivate>().Fire("Sanctuary.Take", BaseBuildingEnterPlaceState.Downtime);
        game.Wait(0.2);

        Assert.Equal(1, game.Get<ITreasureReceiver>().GetReceived());
        Assert.Equal("", game.Get<BaseBuildingEnterPlacesManager>().CurrentEnterPlace);
    }

    [Fact]
    public void Back_from_the_help_page_the_opened_gate_still_offers_the_prize_drawn_and_no_second_draw()
    {
        using var game = Camp.Start(AfterTheSkullQuests);
        game.Get<TreasuresCollectorSaver>().AddOne();
        game.Get<BaseBuildingEnterPlaceActivate>().Fire("Sanctuary.Take", BaseBuildingEnterPlaceState.Downtime);
        game.Get<TreasureMainWindowStarter>().OpenWindow();
        game.Wait(0.5).Click("Ok").Until(game.IsOpen<TreasuresMainWindowManager>);

        game.Click("Open").Click("Help").Wait(0.5);
        // Half a second after Open the Help click has had no effect. The same click works once
        // four more seconds have passed.
        Assert.False(game.IsOpen<QuestDescriptionWindowManager>());
        game.Wait(4).Click("Help").Until(game.IsOpen<QuestDescriptionWindowManager>).Click("Ok");
        game.Until(game.IsOpen<TreasuresMainWindowManager>).Wait(0.5);

        // The trip to the help page must not reset the draw: Open stays unavailable, while Take
        // still pays out and empties the sanctuary.
        Assert.False(game.CanClick("Open"));
        game.Click("Take");
        Assert.Equal(0, game.Get<ITreasureReceiver>().GetReceived());
        Assert.NotEqual("", game.Stacks());
    }

    [Fact]
    public void Closing_the_sanctuary_before_opening_its_gate_tells_of_no_prize()
    {
        using var game = Camp.Start(AfterTheSkullQuests);
        List<string> told = [];
        // Subscribed before the skull is handed in and the window opened, so every key those steps
        // report is caught.
        using var listening = game.Get<StatisticsHappened>().Subscribe((key, _) => told.Add(key));
        game.Get<TreasuresCollectorSaver>().AddOne();
        game.Get<BaseBuildingEnterPlaceActivate>().Fire("Sanctuary.Take", BaseBuildingEnterPlaceState.Downtime);

        game.Get<TreasureMainWindowStarter>().OpenWindow();
        game.Wait(0.5)
            .Click("Ok")
            .Until(game.IsOpen<TreasuresMainWindowManager>)
            .Click("TreasuresMainWindow/Close")
            .Wait(0.5);

        // Finding this key proves that the listener works, which gives the missing prize key below
        // its meaning.
        Assert.Contains("open.window.treasure", told);
        Assert.DoesNotContain("get.prize.for.treasure", told);
        Assert.Equal(1, game.Get<ITreasureReceiver>().GetReceived());
    }

    [Fact]
    public void Noon_does_not_take_the_skull_of_a_running_quest()
    {
        using var game = Camp.Start("AncientSanctuary");
        game.Get<TreasuresCollectorSaver>().AddOne();

        // The same absence brings the collected count to 0 once the skull quests are past; during
        // this quest the skull must stay.
        game.Restart(away: 30.Hours()).BackToPlay();

        Assert.Equal(1, game.Get<ITreasuresCollector>().GetCurrentCollected());
    }

    [Fact]
    public void The_meter_tells_only_a_change_of_level_and_falls_to_nothing_without_skulls()
    {
        using var game = Game.StartAt(AfterTheSkullQuests, "Loc_Oasis").BackToPlay();
        var meter = game.Get<ITreasureDistanceMeter>();
        var player = game.Get<Movement>().Transform.Position;
        // Clears the location's own skulls from the meter, so that only the three placed below can
        // set its level.
        meter.RemoveAll();
        List<(int Level, string? Closest)> told = [];
        meter.Listen((level, closest) => told.Add((level, closest?.Name)));
        // Places a skull along X from the position read at the start, so the distances hold only
        // while the player stands still.
        SceneObject Near(string name, float distance) =>
            Scene.Active.Add(new SceneObject(name) { Transform = { Position = player + new Vector3(distance, 0, 0) } });

        // The thresholds are 150, 60, 25 and 10: 40 is the second level, 8 and 9 the fourth.
        var (far, near, next) = (Near("Far", 40), Near("Near", 8), Near("Next", 9));
        // The nearest is added last, so the meter cannot pass by simply reporting the first skull
        // it was given.
        foreach (var skull in new[] { far, next, near })
            meter.AddTreasure(skull);
        game.Wait(1.2);
        meter.RemoveTreasure(near);
        near.Destroy();
        game.Wait(1.2);
        // With both near skulls gone, the one at 40 is the closest, and the level drops from 4 to
        // 2.
        meter.RemoveTreasure(next);
        game.Wait(1.2);
        meter.RemoveAll();
        // Clearing the meter is reported within a single step, without the longer waits used
        // above.
        game.Step();

        // The next closest skull at the same level is not told: the level did not change.
        Assert.Equal([(4, "Near"), (2, "Far"), (0, null)], told);
    }

    private static List<TreasureComponentMarker> Skulls() => [.. SceneObject.FindAll<TreasureComponentMarker>()];

    /// <summary>
    /// Picks whichever skull the scene lists first, so at least one must be left. The count taken
    /// beforehand tells when the pickup has happened, and the wait for it is limited.
    /// </summary>
    private static void PickOne(Game game)
    {
        var (skull, before) = (Skulls()[0].SceneObject, Skulls().Count);
        game.Teleport(skull.Transform.Position + new Vector3(1, 1.2f, 0))
            .AimAt(skull)
            .Press(Key.E)
            .Until(() => Skulls().Count < before, 5);
    }
}
