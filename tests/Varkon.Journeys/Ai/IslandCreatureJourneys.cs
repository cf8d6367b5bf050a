/*
 * Plays short runs of the game with a crab, a spider, a bot and a bullet, and asserts how they
 * answer damage, distance and time. The creature tests first call Register, which enters a
 * borrowed-looking creature in the asset catalog, the Managers table and the EnemyModels rows; the
 * fabric or the island spawner then builds it by uid. The bullet test skips that and assembles its
 * scene object by hand.
 */
using Varkon.Journeys.Locations;

namespace Varkon.Journeys.Ai;

public sealed class IslandCreatureJourneys
{
    [Fact]
    public void A_crab_follows_the_player_only_once_hit_and_pays_out_once()
    {
        using var game = Outing.To("Loc_SaltFlats").Hush();
        Register(game, "Crab", TypeManager.Crab, () => [Legs(), new Mover(), new WalkerRandom(), new Persecutor()]);
        List<ExpType> earned = [];
        game.Get<AddExperience>().Listen(earned.Add);
        var fabric = game.Get<EnemyFabric>();
        using var island = new EnemySpawingManagerForIsland(fabric, game.Get<Pause>());

        island.CreateCrab(PlaceForMonster.GetPositionOnSand(game.Body.Position + new Vector3(20, 0, 0)) + Vector3.Up);
        var crab = Assert.IsType<CrabManager>(fabric.GetEnemy("crab"));
        game.Wait(4);
        Assert.False(crab.IsAggressiveNow());
        // The crab starts 20 from the player with MovementSpeed 2, so a straight chase of 4
        // seconds would end near 12. Staying beyond 14 tells wandering from following.
        Assert.True(Distance() > 14);

        crab.DoDamage(1);
        Assert.True(crab.IsAggressiveNow());
        game.Until(() => Distance() < 10);

        // One point is already gone, so the first 9 empties the 10 health given by Register and
        // the second falls on a dead crab, which must not pay again.
        crab.DoDamage(9);
        crab.DoDamage(9);
        Assert.Equal([ExpType.Monster], earned);
        island.RemoveAllEnemies();
        Assert.False(fabric.HasManager("Crab"));

        float Distance() => Vector3.Distance(crab.GetObject.Transform.Position, game.Body.Position);
    }

    [Fact]
    public void A_hurt_spider_notices_the_player_from_afar()
    {
        using var game = Outing.To("Loc_SaltFlats").Hush();
        Register(game, "Spider", TypeManager.Spider, () => [Legs(), new Mover(), new PlayerLocator()]);
        var spider = Create(game, "Spider");
        var brain = (SpiderBrain)spider.GetController;

        game.Wait(2);
        Assert.False(brain.Locate);
        spider.DoDamage(1);
        game.Until(() => brain.Locate, 2);
        Assert.True(spider.GetObject.Require<MeleeAttacker>().Enabled);
    }

    /// <summary>
    /// Out of 10 health these blows leave 3.1, 2.9 and 0.4, or 31, 29 and 4 per cent. Fear is
    /// expected in the middle row alone, so its upper edge lies between 29 and 31 per cent and its
    /// lower one between 4 and 29.
    /// </summary>
    [Theory]
    [InlineData(6.9f, false)]
    [InlineData(7.1f, true)]
    [InlineData(9.6f, false)]
    public void A_bot_fits_its_view_to_its_row_and_fears_when_badly_but_not_mortally_hurt(float damage, bool fears)
    {
        using var game = Outing.To("Loc_SaltFlats").Hush();
        var (view, coward) = (
            new BoxCollider { Size = new(PlayerLocatorForBot.ViewWidth, 2, 1), IsTrigger = true },
            new CowardBot()
        );
        // The function hands out the captured view and coward, so the test reads the very
        // instances the bot carries. This parts list therefore serves one bot only.
        Register(
            game,
            "Bot",
            TypeManager.Spider,
            () => [new NavAgent(), new MoverBot(), new PlayerLocatorForBot(), view, coward]
        );
        var bot = Create(game, "Bot");
        coward.Enable(true, new BotAnimatorManager(bot.GetObject), bot.GetObject.Require<MoverBot>(), new());

        bot.DoDamage(damage);

        Assert.Equal(fears, coward.IsFear);
        // Both figures follow from the PlayerDetectionRadius of 5 set in Register: 5 + 1.4 - 3 =
        // 3.4 for the depth and (5 - 3) / 2 + 2.2 = 3.2 for the centre.
        Assert.Equal(3.4f, view.Size.Z, 3);
        Assert.Equal(3.2f, view.Center.Z, 3);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_bullet_splashes_on_the_ground_and_shrinks_away_in_the_air(bool downwards)
    {
        using var game = Outing.To("Loc_SaltFlats").Hush();
        var (mesh, splash) = (new MeshRenderer(), new SceneObject("Splash"));
        splash.SetActive(false);
        var bullet = new Bullet(mesh, splash, new("hit", 1, () => new float[AudioClip.SampleRate]));
        var start = PlaceForMonster.GetPositionOnSand(game.Body.Position + new Vector3(20, 0, 0)) + Vector3.Up * 5;
        SceneManager.Active.Add(new SceneObject("Spit") { mesh, splash, bullet }.Placed(start));
        bullet.Transform.LookAt(start + new Vector3(0.1f, downwards ? -1 : 1, 0));

        bullet.Shoot(30, 1, 15, new("SpittingSpider", 1));
        game.Wait(0.8f);

        Assert.Equal(
            (downwards, !downwards, !downwards),
            (splash.ActiveSelf, mesh.Enabled, bullet.Transform.LocalScale.X < 1)
        );
        game.Until(() => bullet.IsDestroyed, 1);
    }

    private static CharacterBody Legs() =>
        new()
        {
            Radius = 0.3f,
            Height = 1,
            Center = Vector3.Up / 2,
        };

    private static EnemyManager Create(Game game, string uid) =>
        Assert.IsType<EnemyManager>(
            game.Get<EnemyFabric>()
                .Create(
                    uid,
                    PlaceForMonster.GetPositionOnSand(game.Body.Position + new Vector3(20, 0, 0)) + Vector3.Up,
                    default
                )
        );

    /// <summary>No place of the game has these creatures, so each borrows the monster's looks.</summary>
    private static void Register(Game game, string uid, TypeManager kind, Func<Component[]> parts)
    {
        // The catalog keeps a factory, and parts is called inside it, so a creature's components
        // are made when its body is built.
        Assets.Catalog.Add(
            $"Enemy/{uid}",
            () =>
            {
                var body = Models.Create("Creatures/Monster");
                // Health 10 matches MaxHP in the row below; the blows in the tests are reckoned
                // from it.
                foreach (var part in (Component[])[new Mortal { Health = 10 }, new MeleeAttacker(), .. parts()])
                    body.Add(part);
                return new SceneObject(uid) { body };
            }
        );
        var managers = Tables.Get<Managers>();
        managers.Enemies = [.. managers.Enemies, new() { Uid = uid, Manager = kind }];
        game.Get<EnemyModels>()
            .Enemies.Add(
                new()
                {
                    Uid = uid,
                    Models =
                    [
                        new()
                        {
                            PlayerLevelMax = 100,
                            MaxHP = 10,
                            MovementSpeed = 2,
                            PlayerDetectionRadius = 5,
                            ContainerId = "Snake",
                        },
                    ],
                }
            );
    }
}
