/*
 * Runs the creatures of IslandCreaturesModule in a live game and checks their brains, senses,
 * attacks, pausing, death, loot and removal. Each test passes Compose to Outing.To as its attach
 * step, then obtains creatures from the fabric or from an island spawner built on it. The private
 * Create places one near the player and turned towards him, and BrainOf reads its brain by
 * reflection. Expected numbers are mostly taken from the creature's own model, so they follow the
 * game's rows when those change.
 */
using System.Reflection;
using Varkon.Journeys.Locations;

namespace Varkon.Journeys.Ai;

public sealed class IslandCreatureJourneys
{
    private static void Compose(Runtime run) => VarkonGame.Compose(new IslandCreaturesModule());

    [Fact]
    public void A_crab_follows_the_player_only_once_hit_and_pays_out_once()
    {
        using var game = Outing.To("Loc_SaltFlats", attach: Compose).Hush();
        List<ExpType> earned = [];
        game.Get<AddExperience>().Listen(earned.Add);
        var fabric = game.Get<EnemyFabric>();
        using var island = new EnemySpawingManagerForIsland(fabric, game.Get<Pause>());

        island.CreateCrab(PlaceForMonster.GetPositionOnSand(game.Body.Position + new Vector3(20, 0, 0)) + Vector3.Up);
        var crab = Assert.IsType<CrabManager>(fabric.GetEnemy("crab"));
        game.Wait(4);
        Assert.False(crab.IsAggressiveNow());
        Assert.True(Distance() > 14, $"Distance() is {Distance()}");

        crab.DoDamage(1);
        Assert.True(crab.IsAggressiveNow());
        game.Until(() => Distance() < 10);

        // A blow of MaxHP kills whatever health is left. The repeat hits a dead crab, and the
        // single entry in earned shows that experience is paid once.
        crab.DoDamage(crab.GetModel.MaxHP);
        crab.DoDamage(crab.GetModel.MaxHP);
        Assert.Equal([ExpType.Monster], earned);
        island.RemoveAllEnemies();
        Assert.False(fabric.HasManager("Crab"));

        float Distance() => Vector3.Distance(crab.GetObject.Transform.Position, game.Body.Position);
    }

    [Fact]
    public void Island_creatures_stop_with_the_game_and_are_removed_once_however_often_asked()
    {
        using var game = Outing.To("Loc_SaltFlats", attach: Compose).Hush();
        var (fabric, spawning) = (game.Get<EnemyFabric>(), game.Get<EnemySpawingManager>());
        using var island = new EnemySpawingManagerForIsland(fabric, game.Get<Pause>());
        var place = new SceneObject("Place").Placed(
            PlaceForMonster.GetPositionOnSand(game.Body.Position + new Vector3(20, 0, 0)) + Vector3.Up
        );
        // ToList matters here: Select is lazy, so without it each later pass over spiders would
        // spawn three more and the count of 3 below would not hold.
        var spiders = Enumerable
            .Range(0, 3)
            .Select(_ => island.Spawn(new EnemyIndex("Spider", 1), place.Transform)!)
            .ToList();
        // An unknown uid yields null rather than an exception, and the count that follows shows
        // that it leaves no manager behind.
        Assert.Null(island.Spawn(new EnemyIndex("NoSuchCreature", 1), place.Transform));
        Assert.Equal(3, fabric.GetManagers().Count);

        game.Get<Pause>().Fire(true);
        Assert.True(spawning.IsPaused);
        // The pause event has to reach both the spawner's flag and each creature's animator, whose
        // speed drops to 0 and must return to 1 when the game goes on.
        Assert.All(spiders, spider => Assert.Equal(0, spider.GetObject.Require<Animator>().Speed));
        game.Get<Pause>().Fire(false);
        Assert.False(spawning.IsPaused);
        Assert.All(spiders, spider => Assert.Equal(1, spider.GetObject.Require<Animator>().Speed));

        List<string> said = [];
        Log.Written += Said;
        // Two sweeps in a row must both succeed. Each logs 3, so the number in the message does
        // not fall after the first sweep, while the fabric ends up with no managers.
        island.RemoveAllEnemies();
        island.RemoveAllEnemies();
        Log.Written -= Said;
        Assert.Equal(["enemy destroy 3", "enemy destroy 3"], said);
        Assert.Empty(fabric.GetManagers());

        // The scene object is taken before the fabric destroys its creature, because it is the key
        // for asking afterwards whether a manager is still registered for it.
        var left = island.Spawn(new EnemyIndex("Spider", 1), place.Transform)!.GetObject;
        fabric.DestroyAllEnemies();
        Assert.Empty(fabric.GetManagers());
        Assert.Null(fabric.GetManager(left));

        void Said(LogEntry line)
        {
            if (line.Message.StartsWith("enemy destroy", StringComparison.Ordinal))
                said.Add(line.Message);
        }
    }

    [Fact]
    public void A_hurt_spider_notices_the_player_from_afar()
    {
        using var game = Outing.To("Loc_SaltFlats", attach: Compose).Hush();
        var spider = Create(game, "Spider");
        var brain = (SpiderBrain)BrainOf(spider);

        game.Wait(2);
        Assert.False(brain.Locate);
        spider.DoDamage(1);
        game.Until(() => brain.Locate, 2);
        Assert.True(spider.GetObject.Require<MeleeAttacker>().Enabled);
    }

    /// <summary>
    /// The first value is the percentage of health left after the blow. Fear is expected at 29 but
    /// not at 31 or 4, so a bot that is nearly dead no longer counts as afraid.
    /// </summary>
    [Theory]
    [InlineData(31, false)]
    [InlineData(29, true)]
    [InlineData(4, false)]
    public void A_bot_fits_its_view_to_its_row_and_fears_when_badly_but_not_mortally_hurt(float left, bool fears)
    {
        using var game = Outing.To("Loc_SaltFlats", attach: Compose).Hush();
        var bot = Create(game, "Bot");
        var (view, coward) = (
            bot.GetObject.GetInChildren<PlayerLocatorForBot>()!.SceneObject.Require<BoxCollider>(),
            bot.GetObject.Require<CowardBot>()
        );

        var (health, sight) = (bot.GetModel.MaxHP, bot.GetModel.PlayerDetectionRadius);

        // Turns the share left into damage: with 29 left the blow is 71 per cent of MaxHP. As left
        // is a float, the division keeps its fraction.
        bot.DoDamage(health * (1 - left / 100));

        Assert.Equal(fears, coward._isFear);
        // The box is expected to grow with the detection radius: a radius of 5 would give a depth
        // of 5 + 1.4 - 3 = 3.4 and a centre at (5 - 3) / 2 + 2.2 = 3.2.
        Assert.Equal(sight + 1.4f - 3, view.Size.Z, 3);
        Assert.Equal((sight - 3) / 2 + 2.2f, view.Center.Z, 3);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_bullet_splashes_on_the_ground_and_shrinks_away_in_the_air(bool downwards)
    {
        using var game = Outing.To("Loc_SaltFlats", attach: Compose).Hush();
        var (mesh, splash) = (new MeshRenderer(), new SceneObject("Splash"));
        splash.SetActive(false);
        // The emitter's duration is endless, so it cannot run out by itself; finding it silent
        // later means that the end of the flight stopped it.
        var drops = new ParticleEmitter(
            new(ParticleShape.Puff, Color.White) { Rate = 20, Duration = float.PositiveInfinity }
        );
        var trail = new SceneObject("Trail") { drops };
        var bullet = new Bullet(mesh, splash, new("hit", 1, () => new float[AudioClip.SampleRate]), trail);
        var start = PlaceForMonster.GetPositionOnSand(game.Body.Position + new Vector3(20, 0, 0)) + Vector3.Up * 5;
        SceneManager.Active.Add(new SceneObject("Spit") { mesh, splash, trail, bullet }.Placed(start));
        // The slight sideways step keeps the aim off the exact vertical, where a look direction
        // parallel to the up axis leaves the turn undefined.
        bullet.Transform.LookAt(start + new Vector3(0.1f, downwards ? -1 : 1, 0));

        bullet.Shoot(30, 1, 15, new("SpittingSpider", 1));
        game.Wait(0.05f);
        // Read 0.05 s into the flight, since by the check at 0.8 s the trail must already be off.
        // Without this sample, a trail that never started would pass.
        var trailing = drops.IsPlaying;
        game.Wait(0.75f);

        // The trail stops with the flight, either way it ends.
        Assert.Equal(
            (downwards, !downwards, !downwards, true, false),
            (splash.ActiveSelf, mesh.Enabled, bullet.Transform.LocalScale.X < 1, trailing, drops.IsPlaying)
        );
        game.Until(() => bullet.IsDestroyed, 1);
    }

    /// <summary>
    /// The last value is the loot to be found in the pockets after CollectAll; null for the bot
    /// skips that check, but its container is still opened and emptied.
    /// </summary>
    [Theory]
    [InlineData("Spider", typeof(SpiderBrain), "Chitin")]
    [InlineData("SpittingSpider", typeof(SpittingSpiderBrain), "Chitin")]
    [InlineData("Wolf1", typeof(SpiderBrain), "Hide")]
    [InlineData("Crocodile1", typeof(SpiderBrain), "Hide")]
    [InlineData("Boar", typeof(SpiderBrain), "Hide")]
    [InlineData("Bear", typeof(SpiderBrain), "Hide")]
    [InlineData("Bot", typeof(BotBrain), null)]
    public void An_island_creature_gets_its_brain_and_dies_into_loot(string uid, Type brain, string? loot)
    {
        using var game = Outing.To("Loc_SaltFlats", attach: Compose).Expect(Game.ContainerNoLocationHolds).Hush();
        List<ExpType> earned = [];
        game.Get<AddExperience>().Listen(earned.Add);
        var creature = Create(game, uid);
        Assert.IsType(brain, BrainOf(creature));
        game.Wait(1);

        creature.DoDamage(creature.GetModel.MaxHP);
        // The second mortal blow must change nothing: both the experience list and the kill
        // counter below allow exactly one death.
        creature.DoDamage(creature.GetModel.MaxHP);
        // Every creature that falls by this health says so, as the monster does.
        Assert.True(game.Wait(0.2).Alerts("MonsterDestroy"));
        game.Wait(2.3).Use(creature.GetObject).Click("CollectAll").Hush();

        Assert.Equal([uid == "Bot" ? ExpType.Enemy : ExpType.Monster], earned);
        Assert.Equal(1, game.Counted($"kill.{uid}"));
        Assert.True(
            loot is null || game.Carried(loot) > 0,
            $"carried {(loot is null ? 0 : game.Carried(loot))} {loot}"
        );
    }

    [Fact]
    public void A_spitting_spider_spits_at_its_target_and_each_spit_hurts_once()
    {
        using var game = Outing.To("Loc_SaltFlats", attach: Compose).Hush();
        var spider = Create(game, "SpittingSpider", new(0, 0, 8));
        var health = game.Vital("Health");

        // The target is given by hand, so the test depends on the attack alone and not on the
        // spider noticing the player from 8 m.
        spider.GetObject.Require<RangeAttacker>().SetTarget(SceneObject.FindAny<PlayerEnemyTarget>());
        game.Until(() => game.Vital("Health") < health, 6);
        // Health and the bullets still present are read at the moment of the first loss. The half
        // second after it gives a spit that has already landed time to hurt again, if it could.
        var (hurt, spits) = (game.Vital("Health"), SceneObject.FindAll<Bullet>().Count);
        game.Wait(0.5);

        Assert.InRange(
            health - hurt,
            spider.GetModel.GetFirstWeapon().MinDamage,
            spider.GetModel.GetFirstWeapon().MaxDamage
        );
        // At most one bullet may be present at the first hit, and the further loss may not exceed
        // one full MaxDamage, which leaves room for one more spit to land.
        Assert.True(
            spits <= 1 && game.Vital("Health") >= hurt - spider.GetModel.GetFirstWeapon().MaxDamage,
            $"spits is {spits}, health is {game.Vital("Health")} after {hurt}"
        );
    }

    [Fact]
    public void A_bot_walks_the_navigation_graph_to_its_point_and_stands_there()
    {
        using var game = Outing.To(SceneNames.RESOURCES, attach: Compose).Hush();
        var bot = Create(game, "Bot", new(0, 0, 6));
        var goal = PlaceForMonster.GetPositionOnSand(bot.GetObject.Transform.Position + new Vector3(5, 0, 3));
        var brain = (BotBrain)BrainOf(bot);
        game.Wait(1);

        // The goal is 5 m aside and 3 m ahead, nearly 6 m of walking. It is set before the brain's
        // pause is lifted, so the bot has its point when it begins to act.
        bot.GetObject.Require<MoverBot>().Point = goal;
        brain.Pause = false;
        // A bot stops a metre short of its point, so it is still walking the last of the way when this near.
        game.Until(() => Flat(bot.GetObject.Transform.Position - goal) < 1.2f, 10).Wait(0.5);
        var stand = bot.GetObject.Transform.Position;
        game.Wait(1);

        Assert.True(
            Flat(bot.GetObject.Transform.Position - stand) < 0.2f,
            $"Flat(bot.GetObject.Transform.Position - stand) is {Flat(bot.GetObject.Transform.Position - stand)}"
        );
        static float Flat(Vector3 way) => (way with { Y = 0 }).Length();
    }

    [Fact]
    public void A_bot_that_has_seen_the_player_hunts_once_a_raft_part_is_lost()
    {
        using var game = Outing.To("Loc_SaltFlats", attach: Compose).Hush();
        var bot = Create(game, "Bot", new(0, 0, 5));
        var brain = (BotBrain)BrainOf(bot);
        game.Wait(2);
        // Five metres away and facing the player, the bot still does not hunt after 2 seconds, so
        // the change below must come from the event.
        Assert.False(brain.Locate);

        // The event carries no part, so the hunt has to start from the news of a loss alone,
        // wherever it happened.
        game.Get<ConstructionDestroy>().Fire(null!);

        Assert.True(game.Within(1, () => brain.Locate));
    }

    /// <param name="offset">Where from the player; 20 m aside unless given.</param>
    private static EnemyManager Create(Game game, string uid, Vector3? offset = null)
    {
        var spot = PlaceForMonster.GetPositionOnSand(game.Body.Position + (offset ?? new Vector3(20, 0, 0)));
        var toPlayer = game.Body.Position - spot;
        // Yaw in degrees that turns the creature's forward Z axis to the player. From 20 m along X
        // the way back is (-20, 0), and Atan2(-20, 0) gives -90 degrees.
        var facing = new Vector3(0, float.RadiansToDegrees(MathF.Atan2(toPlayer.X, toPlayer.Z)), 0);
        return Assert.IsType<EnemyManager>(game.Get<EnemyFabric>().Create(uid, spot + Vector3.Up * 0.1f, facing));
    }

    // The manager keeps its brain to itself.
    private static IEnemyController BrainOf(EnemyManager manager) =>
        (IEnemyController)
            typeof(EnemyManager).GetField("_brain", BindingFlags.Instance | BindingFlags.NonPublic)!.GetValue(manager)!;
}
