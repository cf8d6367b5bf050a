/*
 * Watches one shark in a running game: how it circles, attacks a swimmer, chews a raft part, takes
 * damage and dies. AtSea gives a test its own game, with the sea trial scene loaded beside the
 * starting one and the player on its deck, and the shark is then reached through SeaTrialDriver.
 * Its state is read from the number in Step: 0 on patrol, 4 or 5 after a swimmer, 2 chewing, 6
 * just killed, 7 a carcass. Damage, chewing and pauses are ordered on the shark directly, without
 * waiting for it to come to them.
 */
using System.Globalization;
using Varkon.Journeys.Locations;

namespace Varkon.Journeys.Ai;

public sealed class SharkJourneys
{
    [Fact]
    public void The_shark_circles_goes_for_a_swimmer_bites_and_lets_go_once_the_player_climbs_out()
    {
        using var game = AtSea();
        var shark = game.Get<SeaTrialDriver>().Shark;
        var move = shark.GetObject.Require<SharkMove>();
        var from = shark.GetObject.Transform.Position;
        game.Wait(3);

        Assert.Equal((0, true), (shark.Step, move.IsPatrolling));
        Assert.True(
            Vector3.Distance(from, shark.GetObject.Transform.Position) > 2,
            $"Vector3.Distance(from, shark.GetObject.Transform.Position) is {Vector3.Distance(from, shark.GetObject.Transform.Position)}"
        );
        Assert.InRange(Flat(shark.GetObject.Transform.Position - SeaTrial.Origin), 4, SeaTrial.RingRadius + 8);

        // Read before the swim, so that a bite at any moment after the teleport counts as a loss.
        var health = game.Vital("Health");
        game.Teleport(SeaTrial.Origin + new Vector3(6, -0.2f, 6));
        game.Until(() => shark.Step is 4 or 5, 3).Until(() => game.Vital("Health") < health, 15);
        Assert.InRange(health - game.Vital("Health"), 1, 10);
        Assert.True(
            Flat(shark.GetObject.Transform.Position - game.Body.Position) < 2.5f,
            $"Flat(shark.GetObject.Transform.Position - game.Body.Position) is {Flat(shark.GetObject.Transform.Position - game.Body.Position)}"
        );

        game.Teleport(SeaTrial.OnDeck + Vector3.Up);
        game.Until(() => shark.Step == 0 && move.IsPatrolling, 5);
        // Health is read again only once the shark is back on patrol, since it may still bite
        // while the player leaves the water.
        var (bitten, calm) = (game.Vital("Health"), shark.GetObject.Transform.Position);
        game.Wait(3);
        Assert.Equal(bitten, game.Vital("Health"));
    }

    [Fact]
    public void Once_the_tutorial_is_over_the_shark_swims_its_ring_one_point_a_leg()
    {
        using var game = AtSea();
        Assert.True(QuestsChecker.TutorialDone);
        var move = game.Get<SeaTrialDriver>().Shark.GetObject.Require<SharkMove>();
        game.Wait(10);

        var (last, reached) = (move.Heading, new List<double>());
        // Stepped one by one, because a change of heading is timed by the step that first shows
        // it; longer waits would blur legs of under half a second.
        for (var step = 0; step < 3 * Time.StepsPerSecond; step++)
        {
            game.Step();
            if (move.Heading != last)
                (last, reached) = (move.Heading, [.. reached, Time.Now]);
        }

        // Its ring's points lie 1.26 m apart and it swims 3 m a second: a point every 0.42 s, one after another.
        var legs = reached.Zip(reached.Skip(1), (from, to) => to - from).ToList();
        // At 0.42 s a point, 3 s hold 7 or 8 changes of heading, and n changes give n - 1 legs: 6
        // or 7, with one to spare either way.
        Assert.InRange(legs.Count, 5, 8);
        Assert.All(legs, leg => Assert.InRange(leg, 0.35, 0.5));
    }

    [Theory]
    [InlineData(80, true)]
    [InlineData(81, false)]
    public void A_chewing_shark_swims_off_once_hurt_to_four_fifths(float left, bool retreats)
    {
        using var game = AtSea();
        var shark = game.Get<SeaTrialDriver>().Shark;
        var chewing = shark.GetObject.Require<SharkAttack>();
        var before = game.Counted("Shark.SailAway");

        shark.ChewRaftPart(SceneManager.Find(SeaTrial.SceneName)!.Roots[0].FindDeep("Foundation")!);
        Assert.True(chewing.IsChewing);
        // Left is a percentage of full health: 80 takes off a fifth and must end the chewing, 81
        // takes off 19% and must not.
        shark.DoDamage(shark.GetModel.MaxHP * (1 - left / 100));
        game.Wait(0.5);

        Assert.Equal(retreats, !chewing.IsChewing);
        Assert.Equal(retreats ? 0 : 2, shark.Step);
        Assert.Equal(retreats ? before + 1 : before, game.Counted("Shark.SailAway"));
    }

    [Fact]
    public void A_pause_while_chewing_puts_off_the_part_s_end_by_as_long()
    {
        using var game = AtSea();
        var shark = game.Get<SeaTrialDriver>().Shark;
        var chewing = shark.GetObject.Require<SharkAttack>();
        var before = game.Counted("shark.destroyBuild");

        shark.ChewRaftPart(SceneManager.Find(SeaTrial.SceneName)!.Roots[0].FindDeep("Foundation")!);
        game.Wait(2);
        shark.Pause();
        game.Wait(4);
        shark.Resume();
        // Two seconds were chewed before the pause, so this leaves half a second to go. For a
        // chewing time T, T + 3.5 s have passed by now, and a shark that counted the 4 s pause
        // would have finished.
        game.Wait(chewing.ChewingTime - 2 - 0.5);
        Assert.True(chewing.IsChewing);

        game.Until(() => !chewing.IsChewing, 1.5);
        Assert.Equal(before + 1, game.Counted("shark.destroyBuild"));
        Assert.Equal(0, shark.Step);
    }

    [Fact]
    public void A_killed_shark_rolls_belly_up_and_its_carcass_is_looted()
    {
        using var game = AtSea();
        List<ExpType> earned = [];
        game.Get<AddExperience>().Listen(earned.Add);
        var shark = game.Get<SeaTrialDriver>().Shark;
        game.Wait(1);

        shark.DoDamage(shark.GetModel.MaxHP);
        Assert.Equal(6, shark.Step);
        game.Until(() => shark.Step == 7, 3);
        var carcass = shark.GetObject;
        Assert.True(
            Vector3.Dot(carcass.Transform.Up, Vector3.Up) < -0.9f,
            $"Vector3.Dot(carcass.Transform.Up, Vector3.Up) is {Vector3.Dot(carcass.Transform.Up, Vector3.Up)}"
        );
        Assert.True(carcass.Require<DropContainerComponent>().Enabled);
        // More damage must not start the dying again, which would take Step back from 7 to 6.
        shark.DoDamage(shark.GetModel.MaxHP);
        Assert.Equal(7, shark.Step);

        // The shark died wherever it swam, so its carcass is brought beside the deck the player
        // loots it from.
        carcass.Transform.Position = SeaTrial.Origin + new Vector3(0, 0.2f, 3.4f);
        game.Teleport(SeaTrial.OnDeck + Vector3.Up).Use(carcass).Click("CollectAll").Hush();
        Assert.True(
            game.Carried("RawMeat") + game.Carried("Bone") + game.Carried("Hide") > 0,
            $"carried {game.Carried("RawMeat")} meat, {game.Carried("Bone")} bones, {game.Carried("Hide")} hides"
        );
        Assert.Empty(earned);
    }

    [Theory]
    [InlineData("2.5", 3)]
    [InlineData("3", 3)]
    [InlineData("1.4", 1)]
    public void A_shark_s_speed_with_a_fraction_is_read_the_same_everywhere_and_rounded(string speed, int whole)
    {
        using var game = AtSea();
        var move = game.Get<SeaTrialDriver>().Shark.GetObject.Require<SharkMove>();
        var culture = CultureInfo.CurrentCulture;
        try
        {
            // Cloned because the invariant culture is read-only. Under a decimal comma, a parse by
            // the current culture would not read "2.5" as two and a half.
            var comma = (CultureInfo)CultureInfo.InvariantCulture.Clone();
            comma.NumberFormat.NumberDecimalSeparator = ",";
            CultureInfo.CurrentCulture = comma;
            move.Idle([speed, ""]);
        }
        finally
        {
            CultureInfo.CurrentCulture = culture;
        }

        // 2.5 must give 3: the half goes up, where Math.Round left to its default would give the
        // even 2.
        Assert.Equal(whole, move.Speed);
    }

    internal static Game AtSea()
    {
        var game = Game.StartAt("SawPlanks", attach: _ => VarkonGame.Compose(new SeaTrialModule())).Hush().Wait(1);
        // The scene is not ready at once, so the driver's appearance is awaited before the player
        // is put on the deck.
        SceneManager.LoadAdditive(SeaTrial.SceneName);
        game.Until(() => game.Find<SeaTrialDriver>() is not null, 10);
        return game.Teleport(SeaTrial.OnDeck + Vector3.Up).Wait(0.5);
    }

    private static float Flat(Vector3 way) => (way with { Y = 0 }).Length();
}
