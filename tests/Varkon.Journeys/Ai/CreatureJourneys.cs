/*
 * Plays whole encounters with wolves, snakes, bandits and the monster that noise calls up, in real
 * locations and through the player's own input. Each journey starts an outing, finds a creature,
 * places the player near it and then waits on conditions such as lost health or distance. Starting
 * values are read before the action so that the change can be measured. Summon is shared by the
 * monster journeys and jumps until the monster has come.
 */
using Varkon.Journeys.Locations;

namespace Varkon.Journeys.Ai;

public sealed class CreatureJourneys
{
    /// <summary>
    /// The distance suits the kind of enemy: a snake is met at 1.8 and a wolf at 9. A null loot
    /// means that no particular item is looked for.
    /// </summary>
    [Theory]
    [InlineData("Wolf", 9, "Hide")]
    [InlineData("Snake", 1.8f, "SnakeSkin")]
    [InlineData("BanditMeleeGuard", 7, null)]
    public void An_enemy_strikes_first_leaves_loot_and_stays_dead(string uid, float distance, string? loot)
    {
        using var game = Outing.To(SceneNames.RESOURCES).Expect(Game.ContainerNoLocationHolds).Wield("Spear");
        var enemy = game.Nearest<IndependentEnemyManager>(found => found.Model.Uid == uid);
        var (health, enemies) = (game.Vital("Health"), SceneObject.FindAll<IndependentEnemyManager>().Count);

        // The player waits to be hurt before fighting back, which proves that the enemy struck
        // first.
        game.StandBy(enemy, distance).Until(() => game.Vital("Health") < health, 10).Defeat(enemy).Wait(2).Hush();
        game.Use(enemy.SceneObject).Click("CollectAll").Hush();

        Assert.Equal(1, game.Counted($"enemy.dead.{uid}"));
        Assert.True(
            loot is null || game.Carried(loot) > 0,
            $"carried {(loot is null ? 0 : game.Carried(loot))} {loot}"
        );
        game.Restart().Wait(1);
        // The count taken before the fight included this enemy, so one fewer after the restart
        // means that the death was kept.
        Assert.Equal(enemies - 1, SceneObject.FindAll<IndependentEnemyManager>().Count);
    }

    /// <summary>
    /// At 60 metres the player leaves the wolf calm, so it is the lure two metres ahead of it that
    /// rouses it.
    /// </summary>
    [Fact]
    public void A_target_meant_for_wolves_alone_draws_a_wolf()
    {
        using var game = Outing.To(SceneNames.RESOURCES);
        var wolf = game.Nearest<IndependentEnemyManager>(found => found.Model.Uid == "Wolf");
        game.StandBy(wolf, 60).Wait(1);
        Assert.False(wolf.IsAggressive());

        var lure = new SceneObject("Lure").Placed(wolf.Transform.Position + wolf.Transform.Forward * 2);
        lure.Add(new WolvesOnly());
        SceneManager.Active.Add(lure);
        game.Until(wolf.IsAggressive, 3);
    }

    /// <summary>
    /// A target limited to one uid. The limit is set in the constructor, so it already holds when
    /// the target enters the scene, and damage does nothing, so bites cannot remove it.
    /// </summary>
    private sealed class WolvesOnly : AbstractEnemyTarget
    {
        public WolvesOnly() => OnlyForSpecialEnemies = ["Wolf"];

        public override int Priority => 1000;
        public override bool IsDamageable => true;

        public override void DoDamage(int damage, string enemyName) { }
    }

    [Fact]
    public void A_wolf_walked_into_steps_back_in_front_of_the_camera()
    {
        using var game = Outing.To(SceneNames.RESOURCES).Wield("Spear");
        var wolf = game.Nearest<IndependentEnemyManager>(found => found.Model.Uid == "Wolf");
        var health = game.Vital("Health");
        game.StandBy(wolf, 9).Until(() => game.Vital("Health") < health, 10);

        // The aim takes the wolf's place but the camera's height, which keeps the view level
        // instead of tilting it down at the animal.
        game.AimAt(() => wolf.Transform.Position with { Y = Camera.Main!.Transform.Position.Y })
            .Hold(Key.W, 0.6)
            .Wait(1.5);

        // Height is dropped, so only the distance along the ground counts.
        var way = (wolf.Transform.Position - game.Body.Position) with { Y = 0 };
        // A viewport point is in view when x and y lie between 0 and 1 and z, the depth, is
        // positive. The point tested is 0.6 above the wolf's position.
        var seen = Camera.Main!.WorldToViewportPoint(wolf.Transform.Position + Vector3.UnitY * 0.6f);
        Assert.True(way.Length() > 1.2f, $"{way.Length()} m away");
        Assert.True(seen.Z > 0 && seen.Y is > 0 and < 1 && seen.X is > 0 and < 1, $"{seen}");
        // And a spear swung straight ahead meets it.
        for (var blow = 0; blow < 12 && !wolf.IsDead; blow++)
            game.AimAt(() => wolf.Transform.Position with { Y = Camera.Main!.Transform.Position.Y }).Act().Wait(0.9);
        Assert.True(wolf.IsDead);
    }

    [Fact]
    public void A_wolf_shot_from_beyond_its_sight_is_marked_hit_and_runs_at_the_archer()
    {
        using var game = Outing.To(SceneNames.RESOURCES).Wield("Bow");
        var wolf = game.Nearest<IndependentEnemyManager>(found => found.Model.Uid == "Wolf");
        var whole = wolf.HealthOf();
        game.StandBy(wolf, 16).AimAt(() => Game.MiddleOf(wolf.SceneObject) + Vector3.UnitY * 0.2f).Wait(1);
        Assert.False(wolf.IsAggressive());

        var mark = game.Widget<Widget>("HitMark");
        var marked = false;
        // Up to four arrows are allowed, and the loop ends with the first that takes health.
        for (var shot = 0; shot < 4 && wolf.HealthOf() == whole; shot++)
        {
            game.AimAt(() => Game.MiddleOf(wolf.SceneObject) + Vector3.UnitY * 0.2f).Act();
            // The mark may show only briefly, so it is watched after each shot and remembered. The
            // compound assignment still runs the watch when a mark was already seen.
            marked |= game.Within(1.5, () => mark.Alpha > 0);
        }

        Assert.True(wolf.HealthOf() < whole && marked, $"{wolf.HealthOf()} of {whole}, marked {marked}");
        // The wolf stood 16 metres off, so coming within 10 means that it ran at the archer.
        game.Until(() => Vector3.Distance(wolf.Transform.Position, game.Body.Position) < 10, 8);
    }

    [Theory]
    [InlineData(2.5f)]
    [InlineData(12)]
    [InlineData(24)]
    [InlineData(30)]
    public void An_arrow_loosed_at_the_middle_of_a_wolf_strikes_it_from_up_to_thirty_metres(float distance)
    {
        using var game = Outing.To(SceneNames.RESOURCES).Wield("Bow");
        var wolf = game.Nearest<IndependentEnemyManager>(found => found.Model.Uid == "Wolf");
        var whole = wolf.HealthOf();
        game.StandBy(wolf, distance).AimAt(() => Game.MiddleOf(wolf.SceneObject)).Wait(1);

        // The outcome of the wait is not used here. The assertion below reads the health again and
        // can then say where the arrows stuck.
        game.AimAt(() => Game.MiddleOf(wolf.SceneObject)).Act().Within(2, () => wolf.HealthOf() < whole);

        var stuck = string.Join(", ", SceneObject.FindAll<ProjectiveAmmo>().Select(arrow => arrow.Transform.Position));
        Assert.True(
            wolf.HealthOf() < whole,
            $"from {distance} m the arrow stuck at {stuck}, short of the wolf at {Game.MiddleOf(wolf.SceneObject)}"
        );
    }

    [Fact]
    public void A_wolf_runs_round_a_wall_to_bite()
    {
        using var game = Outing.To(SceneNames.RESOURCES);
        var wolf = game.Nearest<IndependentEnemyManager>(found => found.Model.Uid == "Wolf");
        // With the other enemies gone, a loss of health can be put down to this wolf.
        SceneObject
            .FindAll<IndependentEnemyManager>()
            .FindAll(other => other != wolf)
            .ForEach(other => other.SceneObject.Destroy());
        var den = wolf.Transform.Position;
        // The wall stands 4.5 from the den on the way to the player, who will be 10 away on the
        // same side.
        var wall = PlaceForMonster.GetPositionOnSand(den - new Vector3(0, 0, 4.5f));
        SceneManager.Active.Add(new SceneObject("Wall") { BoxCollider.Standing(new(7, 3, 0.6f)) }.Placed(wall));
        // The paths have to be worked out again after the wall is added, or the wolf would still
        // plan a way through it.
        NavGraph.At(wall)?.Rebake();
        var (health, widest) = (game.Vital("Health"), 0f);

        game.StandAt(den.X, den.Z - 10)
            .Until(
                () =>
                {
                    var at = wolf.Transform.Position;
                    // Checked at each poll. Half of the wall's 7 width is 3.5 and half of its 0.6
                    // depth is 0.3, so both being smaller would put the wolf inside it.
                    Assert.False(
                        MathF.Abs(at.X - wall.X) < 3.5f && MathF.Abs(at.Z - wall.Z) < 0.3f,
                        "through the wall"
                    );
                    widest = MathF.Max(widest, MathF.Abs(at.X - den.X));
                    return game.Vital("Health") < health;
                },
                15
            );

        // Half the wall is 3.5 wide, so a larger sideways distance means that the wolf went round
        // an end.
        Assert.True(widest > 3.5f, $"widest is {widest}");
    }

    [Fact]
    public void A_guard_goes_back_to_its_post_after_the_player_retreats()
    {
        using var game = Outing.To("Loc_Canyon");
        var guard = game.Nearest<StaticBanditEnemyManager>(found => found.Model.Uid == "BanditMeleeGuard");
        var post = guard.Transform.Position;

        // The guard must first be drawn more than 3 from its post, or the return below would be
        // met without a step.
        game.StandBy(guard, 8).Until(() => Vector3.Distance(guard.Transform.Position, post) > 3);
        // It walks back with the arrival distance of the fight, so it stops within its reach of the post.
        var reach = 0.75f * guard.Model.GetFirstWeapon().AttackRange;
        game.StandAt(0, -62).Until(() => Vector3.Distance(guard.Transform.Position, post) < reach + 0.3f);
    }

    [Fact]
    public void Sneaking_is_quieter_than_walking()
    {
        using var game = Outing.To("Loc_SaltFlats").StandAt(0, -85).Face(new(60, 0, -85));
        var noise = game.Get<NoiseManager>();
        // Both measurements start from silence and last equally long, so that the two noise levels
        // can be compared.
        game.Until(() => noise.Noise == 0).Hold(Key.W, 3);
        var walking = noise.Noise;
        Assert.True(game.Sees("NoiseBar"));

        game.Until(() => noise.Noise == 0).Press(Key.Control).Hold(Key.W, 3);

        // The lower bound shows that sneaking is quiet but not silent.
        Assert.InRange(noise.Noise, 0.1f, walking / 2);
    }

    [Fact]
    public void Noise_calls_the_monster_which_hunts_dies_and_can_be_called_again()
    {
        using var game = Outing
            .To("Loc_SaltFlats")
            .Expect(Game.ContainerNoLocationHolds)
            .Wield("Spear")
            .StandAt(40, -90);
        var (monster, health) = (Summon(game), game.Vital("Health"));
        // GetEnemy finds the monster under a lower-case name, while HasManager, in the next check,
        // does not. Keep the capital in calls to HasManager.
        Assert.Same(monster, game.Get<EnemyFabric>().GetEnemy("monster"));
        Assert.False(game.Get<EnemyFabric>().HasManager("monster"));
        // Jumping goes on so that the player keeps making noise until the monster has hurt them.
        for (var jumps = 0; jumps < 30 && game.Vital("Health") >= health; jumps++)
            game.Press(Key.Space).Wait(0.8);
        Assert.True(game.Vital("Health") < health, $"health is {game.Vital("Health")}, was {health}");

        var mortal = monster.GetObject.Require<Mortal>();
        // Leaves one point of health, so that the first blow that lands kills.
        mortal.Health = 1;
        for (var blow = 0; blow < 10 && mortal.Health > 0; blow++)
            game.AimAt(monster.GetObject).Act().Wait(0.8);
        Assert.True(game.Alerts("MonsterDestroy"));
        game.Wait(3).Hush().Use(monster.GetObject).Click("CollectAll").Hush();

        Assert.InRange(game.Carried("Chitin"), 4, 6);
        Assert.Equal(1, game.Counted("kill.Monster"));
        // The body stays registered for a while after death, and a new monster can be told from
        // the old one only once that entry is gone.
        game.Until(() => !game.Get<EnemyFabric>().HasManager("Monster"), 25);
        Assert.Equal(0, game.Get<NoiseManager>().Anxiety);
        Assert.NotSame(monster, Summon(game));
    }

    [Fact]
    public void The_monster_digs_after_a_runaway_and_gives_up_on_the_raft()
    {
        using var game = Outing.To("Loc_SaltFlats");
        // Read before the player leaves the starting place, which is the refuge they return to.
        var deck = game.Body.Position;
        var body = Summon(game.StandAt(40, -90)).GetObject.Transform;

        // The player is moved 50 metres along, so being near again means that the monster
        // followed.
        game.StandAt(90, -90).Until(() => Vector3.Distance(body.Position, game.Body.Position) < 10);
        game.Teleport(deck).Until(() => !game.Get<EnemyFabric>().HasManager("Monster"), 90);

        // Its leaving counts as the player's kill, as every removal does.
        Assert.Equal(1, game.Counted("player.enemyKills"));
    }

    [Fact]
    public void A_bait_draws_the_monster_off_the_player()
    {
        using var game = Outing.To("Loc_SaltFlats").Wield("Bait").StandAt(40, -90);
        var body = Summon(game).GetObject.Transform;

        game.AimAt(body.Position + Vector3.Up * 2)
            .Act()
            .Until(() => SceneObject.FindAny<BaitEnemyTarget>() is not null, 8);
        // Health is read only once the bait exists, so a wound from before that does not count.
        var (bait, health) = (game.Nearest<BaitEnemyTarget>(), game.Vital("Health"));

        game.Until(
            () => Vector3.Distance(body.Position, bait.GetPosition()) < game.Get<MonsterSettings>().DistanceAttack,
            30
        );
        Assert.Equal(health, game.Vital("Health"));
    }

    [Fact]
    public void A_gunman_shoots_from_a_distance()
    {
        using var game = Outing.To("Loc_Canyon");
        var gunman = game.Nearest<DynamicBanditManager>(found => found.Model.Uid == "BanditShooterGuard");
        // Removes the other bandits of this class, so that they cannot fire the shot that is
        // waited for.
        SceneObject
            .FindAll<DynamicBanditManager>()
            .FindAll(other => other != gunman)
            .ForEach(other => other.SceneObject.Destroy());
        var health = game.Vital("Health");

        game.StandBy(gunman, 7).Until(() => game.Vital("Health") < health);

        // The gunman began at 7, and still being beyond 5 when the hit lands shows that it did not
        // close in.
        Assert.True(
            Vector3.Distance(gunman.Transform.Position, game.Body.Position) > 5,
            $"Vector3.Distance(gunman.Transform.Position, game.Body.Position) is {Vector3.Distance(gunman.Transform.Position, game.Body.Position)}"
        );
    }

    /// <summary>
    /// Jumps up to 120 times, until the noise brings the monster. Assert.Single then both returns
    /// it and fails if none came or if another creature is registered. Callers move the player out
    /// to the sand first.
    /// </summary>
    private static IEnemyManager Summon(Game game)
    {
        var creatures = game.Get<EnemyFabric>();
        for (var jumps = 0; jumps < 120 && !creatures.HasManager("Monster"); jumps++)
            game.Press(Key.Space).Wait(0.8);
        return Assert.Single(creatures.GetManagers().Values);
    }
}
