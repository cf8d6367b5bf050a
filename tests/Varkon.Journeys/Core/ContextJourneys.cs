/*
 * Checks how the running game is put together: what each scene's context can make, which objects
 * are shared, and how a few of the resolved services behave. The first journey goes through menu,
 * game and game over in that order, because a context can only be examined once its scene is
 * loaded. The others each start their own game and share no state.
 */
using Varkon.Journeys.Inventory;
using Varkon.Journeys.Ui;

namespace Varkon.Journeys.Core;

public sealed class ContextJourneys
{
    [Fact]
    public void Everything_that_the_menu_the_game_and_the_game_over_bind_can_be_made_and_is_bound_once()
    {
        using var game = Game.Launch();
        AssertAllResolve(SceneNames.MAIN_MENU);

        game.Play().Wait(2);
        AssertAllResolve(SceneNames.GAME);
        // The game's tables name their items by uid; entering the game finds each of them in the item table.
        Assert.All(
            Tables.Get<Items>().List.SelectMany(item => item.IngredientsForRepair),
            line => Assert.Equal(line.Thing.Uid, line.Item?.Uid.Uid)
        );

        // One hit of 1000 is meant to end the game, and the context is examined only after the
        // game over scene has loaded.
        game.Get<Damage>().Fire(true, "Wolf", 1000);
        game.Until(() => SceneManager.IsLoaded(SceneNames.GAME_OVER)).Settle();
        AssertAllResolve(SceneNames.GAME_OVER);
    }

    [Fact]
    public void A_class_bound_under_two_interfaces_is_one_object_that_is_disposed_with_the_game()
    {
        using var game = Game.Launch();
        game.Play().Wait(2);
        var context = SceneManager.Find(SceneNames.GAME)?.Context ?? throw new InvalidOperationException();
        var disposables = context.ResolveAll<IDisposable>();

        // The object is resolved through one interface and looked for in the list of the other, so
        // a second instance made for the disposables would fail here.
        Assert.Contains((IDisposable)context.Resolve<IColliderBarriers>(), disposables);
        Assert.Contains(
            (IDisposable)
                context.ResolveAll<ISwitcherCondition>().OfType<Survival.Player.FlyStartSwitcherCondition>().Single(),
            disposables
        );
    }

    [Fact]
    public void The_clocks_hear_the_app_leave_and_come_back_through_one_object_that_outlives_the_scenes()
    {
        using var game = Game.Launch();
        game.Play().Wait(2);

        // Single fails on none as well as on two, so it also guards against a second listener made
        // along with a scene.
        var listener = Assert.Single(SceneObject.FindAll<TimeBehaviour>());
        Assert.Equal(
            (nameof(TimeBehaviour), SceneManager.Persistent),
            (listener.SceneObject.Name, listener.SceneObject.Scene)
        );
        var clock = game.Get<BaseTimeProvider>();
        App.SetPaused(true);
        App.SetPaused(false);
        // Leaving and coming back at once must not shift the clock: its ticks have to equal the
        // wall clock's exactly.
        Assert.Equal(WallClock.Now.Ticks, clock.GetTicks());
    }

    [Fact]
    public void The_backpack_grows_one_step_at_a_time_and_no_further_than_the_table()
    {
        using var game = Start.AtCamp();
        var backpack = game.Bags().GetFirstStorage();
        var sizes = Tables.Get<ExtendableBackpackSettings>().GetModel(PlayerStorages.BackpackUid).Levels;
        var extender = game.Get<BackpackExtender>();

        extender.Extend();
        // One call must reach the first level above 10 and not skip to a later one.
        Assert.Equal(sizes.First(level => level.Size > 10).Size, backpack.Length);

        // Calls more often than the table has levels: with 4 levels this makes 5 calls after the
        // first one. The size must stop at the last level, and the extra calls must not throw.
        for (var i = 0; i < sizes.Length + 1; i++)
            extender.Extend();
        Assert.Equal(sizes[^1].Size, backpack.Length);
    }

    [Fact]
    public void A_thrown_float_flies_until_it_lands_and_misses_on_anything_but_water()
    {
        using var game = Start.AtCamp();
        var drawer = game.Get<FishingDrawer>();
        var (collided, missed) = (false, false);
        var player = game.Get<Movement>().Transform;

        // The two callbacks only set flags, so the check after landing can tell which of them ran.
        drawer.Drop(player, player.Rotation, () => collided = true, () => missed = true);

        Assert.True(drawer.IsFlying);
        game.Until(() => !drawer.IsFlying, 5);
        // The player stands at the camp, so the throw must report a miss and never a hit on water.
        Assert.Equal((false, true), (collided, missed));
        Assert.True(
            Vector3.Distance(drawer.Transform.Position, player.Position) < 20,
            $"Vector3.Distance(drawer.Transform.Position, player.Position) is {Vector3.Distance(drawer.Transform.Position, player.Position)}"
        );
    }

    [Theory]
    [InlineData("Video", "Video")]
    [InlineData("", "Shop")]
    [InlineData("$0.99", "Buy")]
    public void The_missing_items_offer_shows_the_one_way_its_price_allows(string price, string button)
    {
        using var game = Start.AtCamp();
        var chosen = "";
        game.Get<WindowsController>()
            .Open<ItemsPurchaseWithVideoManager, ItemsPurchaseWithVideoManager.Data>(
                new()
                {
                    Price = price,
                    Items = [new(new ThingType("Plank"), 3)],
                    OnVideo = () => chosen = "Video",
                    OnBuy = () => chosen = "Buy",
                    OnCoins = () => chosen = "Coins",
                }
            );
        game.Wait(0.5);
        // The filter keeps the names that can be clicked, so equality with a one-item list also
        // proves that the other three buttons cannot be.
        Assert.Equal([button], new[] { "Video", "Coins", "Shop", "Buy" }.Where(game.CanClick));

        game.Click(button).Wait(0.5);

        // The shop button has no callback in the data; it is recognised by the window it opens,
        // while the others leave their name in chosen.
        if (button == "Shop")
            Assert.True(game.Get<WindowsController>().CurrentWindow is BankManager);
        else
            Assert.Equal(button, chosen);
    }

    /// <summary>
    /// Needs the scene to be loaded already and throws with its name if it is not. Failures are
    /// gathered as type names, so one failed run lists every contract that cannot be made.
    /// </summary>
    private static void AssertAllResolve(string sceneName)
    {
        var context = SceneManager.Find(sceneName)?.Context ?? throw new InvalidOperationException(sceneName);
        var failed = context
            .Contracts.CountBy(type => type)
            .Where(bound => !Resolves(context, bound.Key, bound.Value))
            .Select(bound => bound.Key.Name)
            .ToList();
        Assert.Empty(failed);
        // A class is bound once, or a window would be made twice; the player's statuses are one object for each row.
        Assert.Empty(
            context
                .Contracts.CountBy(type => type)
                .Where(bound =>
                    bound.Value > 1 && !bound.Key.IsInterface && bound.Key != typeof(Survival.Player.Status)
                )
                .Select(bound => bound.Key.Name)
        );
    }

    // A contract bound several times is asked for as a list, with one object for each binding.
    private static bool Resolves(Injector context, Type type, int bindings)
    {
        try
        {
            // With 3 bindings of a type, an array of that type is asked for and must hold at least
            // 3 objects; a single binding only has to give something other than null.
            return bindings == 1
                ? context.TryResolve(type) is not null
                : context.TryResolve(type.MakeArrayType()) is Array list && list.Length >= bindings;
        }
        catch (InvalidOperationException)
        {
            // Turned into a plain failure so that the remaining contracts are still tried;
            // exceptions of other kinds end the test.
            return false;
        }
    }
}
