/*
 * Plays the tackle used at sea: floating things and their spawn cap, the thrown hook, and the
 * fishing bobber. Each test starts from SharkJourneys.AtSea, sends key presses or clicks, and
 * waits on the state of the hook, its drawer or the rod before going on. Results are read from
 * counters and the inventory, compared with values taken beforehand. Float puts a log on the water
 * at a chosen spot, so the hook tests know exactly what lies within reach.
 */
using Varkon.Journeys.Ai;
using Varkon.Journeys.Locations;

namespace Varkon.Journeys.Route;

public sealed class SeaTackleJourneys
{
    [Fact]
    public void Floating_things_keep_drifting_past_until_their_lifetime_cap()
    {
        using var game = SharkJourneys.AtSea();
        var settings = game.Get<PickableSpawner.Settings>();
        (settings.Min, settings.Max, settings.MaxSpawnObjects) = (0.1f, 0.2f, 6);
        var pool = game.Get<PoolManager>();

        // The further wait gives the spawner time for more, so a count still at six shows that the
        // cap holds.
        game.Until(() => pool.CountSpawn == 6, 10).Wait(2);

        Assert.Equal(6, pool.CountSpawn);
        Assert.Equal(6, game.Get<IDataService>().GetInt(PoolManager.SAVE_COUNT));
        var drifting = game.Get<FloatingItemsManager>().Items;
        Assert.InRange(drifting.Count, 6, 8);
        Assert.All(drifting, item => Assert.True(item.IsFloating && item.Position.Z < 50));
    }

    [Fact]
    public void A_hook_thrown_onto_the_water_brings_back_every_floating_thing_within_a_metre()
    {
        using var game = SharkJourneys.AtSea();
        var (hook, drawer) = (game.Get<Hook>(), game.Get<HookDrawer>());
        var before = game.Counted("container.collected.any");
        game.Wield("Hook").Face(SeaTrial.Origin + new Vector3(0, 0, 10)).Press(Key.G);
        game.Until(
            () => drawer.IsLying,
            5,
            $"the hook to lie ({hook.Now}, {drawer.IsFlying}, {drawer.Transform.Position})"
        );
        Assert.Equal(Hook.State.Pull, hook.Now);
        Assert.True(hook.IsUse());
        // The logs lie at X offsets 0, 0.3 and 0.6 with Z 0.2, so the furthest is about 0.63 from
        // the hook and inside the metre. The one placed next is 3 away and must be left.
        var near = Enumerable
            .Range(0, 3)
            .Select(i => Float(game, drawer.Transform.Position + new Vector3(0.3f * i, 0, 0.2f)))
            .ToList();
        var far = Float(game, drawer.Transform.Position + new Vector3(3, 0, 0));
        game.Wait(0.5);

        game.Hold(Key.G, 8).Until(() => hook.Now == Hook.State.None, 3);

        Assert.False(hook.IsUse());
        Assert.Equal(before + 3, game.Counted("container.collected.any"));
        Assert.All(near, caught => Assert.False(caught.ActiveSelf));
        // Being active is not enough: a log being towed would be active too, so its parent is
        // checked as well.
        Assert.True(
            far.ActiveSelf && far.Transform.Parent != drawer.Transform,
            $"active is {far.ActiveSelf}, held by {far.Transform.Parent?.SceneObject.Name}"
        );
        Assert.True(game.Carried("Log") >= 3, $"carried {game.Carried("Log")} logs");
    }

    [Fact]
    public void A_hook_that_meets_neither_water_nor_a_thing_comes_back_with_nothing()
    {
        using var game = SharkJourneys.AtSea();
        var (hook, drawer) = (game.Get<Hook>(), game.Get<HookDrawer>());
        var before = game.Counted("container.collected.any");

        // A shed 6 wide and 4 high stands 2.5 in front of the deck position, so the throw is
        // stopped before it can reach the water.
        var shed = new SceneObject("Shed") { BoxCollider.Standing(new(6, 4, 0.5f)) }.Placed(
            SeaTrial.OnDeck + new Vector3(0, -0.5f, 2.5f)
        );
        SceneManager.Active.Add(shed);
        game.Wield("Hook").Face(shed.Transform.Position + Vector3.Up * 2).Press(Key.G).Wait(2);

        Assert.Equal(Hook.State.None, hook.Now);
        Assert.False(drawer.IsLying || drawer.IsFlying || hook.IsUse());
        Assert.Equal(before, game.Counted("container.collected.any"));
    }

    [Fact]
    public void A_hook_put_away_while_it_lies_in_the_water_comes_back_empty_handed()
    {
        using var game = SharkJourneys.AtSea();
        var (hook, drawer) = (game.Get<Hook>(), game.Get<HookDrawer>());
        var logs = game.Carried("Log");
        game.Wield("Hook").Face(SeaTrial.Origin + new Vector3(0, 0, 10)).Press(Key.G).Until(() => drawer.IsLying, 5);
        Float(game, drawer.Transform.Position);
        game.Wait(0.5);
        // One log must already be on the hook. Without this check, an unchanged log count at the
        // end could merely mean that nothing was caught.
        Assert.Single(drawer.Caught);

        ((IActivity)hook).Disable();
        game.Wait(0.5);

        Assert.Equal(Hook.State.None, hook.Now);
        Assert.False(drawer.IsLying || drawer.SceneObject.ActiveSelf || hook.IsUse());
        Assert.Equal(logs, game.Carried("Log"));
    }

    [Theory]
    [InlineData(true, 0)]
    [InlineData(false, 0)]
    [InlineData(true, 2)]
    public void A_tap_on_the_bobber_while_its_ring_is_smallest_lands_a_catch_and_an_early_one_nothing(
        bool timely,
        int caughtBefore
    )
    {
        using var game = SharkJourneys.AtSea();
        var (rod, bobber) = (game.Get<Fishing>(), game.Get<HudFishingBobber>());
        // Earlier catches are faked by firing the counter's event. With two of them a timely tap
        // must give 3, so the catch adds to the count and does not set it.
        for (var i = 0; i < caughtBefore; i++)
            game.Get<StatisticsInc>().Fire(Fishing.CaughtKey);
        game.Face(SeaTrial.Origin + new Vector3(0, -0.5f, 12))
            .Press(Key.F)
            .Until(() => rod.Now == Fishing.State.Collide, 5);
        Assert.True(bobber.Ring.Visible);

        // The ring needs time to shrink, so the timely case waits for the catchable moment, while
        // the early case taps at once and first makes sure that moment has not come.
        if (timely)
            game.Until(() => bobber.IsCatchable, 60);
        else
            Assert.False(bobber.IsCatchable);
        game.Click("FishingBobber");

        Assert.Equal(Fishing.State.None, rod.Now);
        Assert.False(bobber.Ring.Visible);
        Assert.Equal(caughtBefore + (timely ? 1 : 0), game.Counted(Fishing.CaughtKey));
    }

    [Fact]
    public void The_live_hook_is_still_a_weapon_that_swings_however_the_sea_is_added()
    {
        using var game = SharkJourneys.AtSea();
        game.Wield("Hook").Wait(1);

        var held = game.Get<ActivityController>().ActiveActivities.OfType<Weapon>().First();
        // IsNotType compares the exact type, so this rejects the Hook class itself and not its
        // subclasses.
        Assert.IsNotType<Hook>(held);
        Assert.Equal(ThingUse.Weapon, held.Type);
        game.Act().Wait(0.1);
        Assert.True(ArmsDrawer.IsAnimate);
    }

    private static SceneObject Float(Game game, Vector3 at)
    {
        var made = ResourceManager.GetPrefab(ResourceFolders.Pickables, "Log")!.Build();
        // The height is forced to 0 whatever the caller gives, and the log is added to the scene
        // before the floating manager takes it on.
        SceneManager.Active.Add(made.Placed(at with { Y = 0 }));
        game.Get<FloatingItemsManager>().Add(made);
        return made;
    }
}
