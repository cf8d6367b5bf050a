using Varkon.Journeys.Locations;

namespace Varkon.Journeys.Progression;

public sealed class RopeJourneys
{
    [Fact]
    public void The_rope_saves_two_falls_and_is_then_offered_for_coins()
    {
        using var game = Aloft();
        // The chip names itself: its tooltip cannot be read while the pointer steers the view.
        Assert.True(game.Reads("2/2") && game.ReadsKey("FallInsurance.Name"));

        StepOff(game);
        Assert.True(game.Reads("1/2"));
        Assert.False(game.Body.IsOutRaftNow);

        StepOff(game);
        Assert.True(game.IsOpen<FallInsuranceReloadOfferController>());
        game.Click("Buy").Wait(1);
        Assert.True(game.Reads("2/2"));
    }

    [Fact]
    public void The_ropes_icon_toggles_its_offer_of_one_charge_while_one_is_missing()
    {
        using var game = Aloft();
        game.Click("FallInsurance");
        Assert.False(game.Sees("BuyCharge"));
        Assert.Equal((true, false), (game.Sees("RopeFull"), game.Sees("RopeTimer")));
        Assert.True(game.Widget<UISimpleButton>("FallInsurance").IsBlocked);

        StepOff(game);
        Assert.Equal((false, true), (game.Sees("RopeFull"), game.Sees("RopeTimer")));
        Assert.False(game.Widget<UISimpleButton>("FallInsurance").IsBlocked);
        game.Click("FallInsurance");
        Assert.True(game.Sees("BuyCharge"));
        game.Click("FallInsurance");
        Assert.False(game.Sees("BuyCharge"));
        game.Click("FallInsurance").Wait(6.5);
        Assert.False(game.Sees("BuyCharge"));
        // Closed by hand and opened again, the hint has its whole time again.
        game.Click("FallInsurance").Click("FallInsurance").Wait(3).Click("FallInsurance").Wait(4);
        Assert.True(game.Sees("BuyCharge"));
        game.Click("FallInsurance");

        var coins = game.Get<PlayerManager>().GetPlayerJson().Dublon;
        game.Click("FallInsurance").Click("BuyCharge").Wait(0.5);
        Assert.Equal((true, coins - 10), (game.Reads("2/2"), game.Get<PlayerManager>().GetPlayerJson().Dublon));
        Assert.False(game.Sees("BuyCharge"));
        Assert.Equal((true, false), (game.Sees("RopeFull"), game.Sees("RopeTimer")));
    }

    [Fact]
    public void A_jump_over_the_edge_that_comes_down_on_the_deck_lets_the_rope_go()
    {
        using var game = Aloft();
        var line = SceneObject.FindAny<FallInsuranceRope>()!.SceneObject.Get<LineRenderer>()!;

        // What the body reports when a jump takes it past the edge for a moment.
        game.Get<PlayerOutRaft>().Fire(true);
        Assert.True(line.Enabled);
        game.Wait(1);
        Assert.False(line.Enabled);

        StepOff(game);
        Assert.True(game.Reads("1/2"));
    }

    [Fact]
    public void The_rope_brings_the_player_back_onto_a_raft_that_flies_on()
    {
        using var game = Aloft();
        var raft = game.Get<FlyView>();
        // Driven by hand, with nobody at the helm to brake before a rock: from some landings the raft would fly into
        // the skull mountain before the player is back. From this one the way is open.
        game.Get<FlyManager>().SetStartPosition(raft.Position with { X = 110, Z = -70 }, 210f);
        raft.IsFlightEnable = true;
        game.Until(() => raft.NormalizeCurrentSpeedX > 0.9f, 30);
        var line = SceneObject.FindAny<FallInsuranceRope>()!.SceneObject.Get<LineRenderer>()!;
        var rope = game.Get<IFallInsuranceSystem>();
        for (var stride = 0; stride < 40 && !game.Body.IsOutRaftNow; stride++)
            game.Hold(Key.S, 0.25);
        game.Until(() => rope.IsReturning, 5).Step();
        var tied = raft.Transform.InverseTransformPoint(line.Points[0]);
        var (from, sailed) = (raft.Position, game.Wait(1).Get<FlyView>().Position);

        Assert.True(Vector3.Distance(from, sailed) > 1, "the raft stood still during the climb");
        Assert.True(
            Vector3.Distance(tied, raft.Transform.InverseTransformPoint(line.Points[0])) < 0.05f,
            "the rope's top end stayed behind the raft"
        );
        game.Until(() => !rope.IsReturning, 15).Wait(1);
        Assert.Equal((true, false), (game.Reads("1/2"), game.Body.IsOutRaftNow));
    }

    /// <summary>
    /// Fallen off beside the burner, the player is brought back to a clear part of the deck: set in the middle of the
    /// planks the burner stands on, he was pushed out on top of it.
    /// </summary>
    [Fact]
    public void The_rope_brings_the_player_back_beside_what_stands_on_the_planks_he_fell_from_not_on_top_of_it()
    {
        using var game = Aloft();
        var raft = game.Get<FlyView>().Transform;
        var burner = game.Thing("Burner").Transform.Position;
        var deck = raft.InverseTransformPoint(burner).Y;
        // On the burner's planks beside it, facing the edge behind it.
        game.Teleport(raft.TransformPoint(raft.InverseTransformPoint(burner) + new Vector3(0.75f, 1, -0.6f)))
            .AimAt(raft.TransformPoint(raft.InverseTransformPoint(burner) + new Vector3(0.75f, 1.5f, -20)))
            .Wait(0.5);

        var rope = game.Get<IFallInsuranceSystem>();
        for (var stride = 0; stride < 40 && !game.Body.IsOutRaftNow; stride++)
            game.Hold(Key.W, 0.25);
        game.Until(() => rope.IsReturning, 5).Until(() => !rope.IsReturning, 20).Wait(1);

        var feet = raft.InverseTransformPoint(game.Body.Position).Y - game.Get<Movement>().PlayerHeight / 2;
        Assert.True(game.Reads("1/2"), "the rope did not catch the fall");
        Assert.True(MathF.Abs(feet - deck) < 0.1f, $"the player stands {feet - deck:0.00} m above the deck");
    }

    private static Game Aloft()
    {
        var game = Outing.To(SceneNames.RESOURCES).Give("Log", 5).Give("Dublon", 100);
        game.Use("Burner")
            .Click("Fill")
            .Click("Burn")
            .Hush()
            .Wait(1.5)
            .Use("BurnerSwitcher")
            .Until(() => game.Get<FlyView>().IsOnMaxAltitude);
        return game.Wait(1);
    }

    private static void StepOff(Game game)
    {
        var rope = game.Get<IFallInsuranceSystem>();
        for (var stride = 0; stride < 40 && !game.Body.IsOutRaftNow; stride++)
            game.Hold(Key.S, 0.25);
        game.Until(() => rope.IsReturning, 5).Until(() => !rope.IsReturning, 15).Wait(1);
    }
}
