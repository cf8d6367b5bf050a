/*
 * Plays finer points of encounters: aiming, patrol routes, the noise and anxiety levels, and the
 * monster's coming and going. Some journeys make noise by jumping, through Stamp, while others set
 * the levels or fire the signals directly to reach a state quickly. Noise drives anxiety, and
 * anxiety at its top calls the monster. Journeys that watch a signal subscribe before causing the
 * change and keep what they hear in a list, so that order and timing can be checked afterwards.
 */
using Varkon.Journeys.Locations;

namespace Varkon.Journeys.Ai;

public sealed class EncounterJourneys
{
    [Theory]
    [InlineData("Snake")]
    [InlineData("Wolf")]
    [InlineData("BanditMeleeGuard")]
    public void A_shot_can_find_the_head_but_not_by_aiming_at_the_feet(string uid)
    {
        using var game = Outing.To(SceneNames.RESOURCES);
        var enemy = game.Nearest<IndependentEnemyManager>(found => found.Model.Uid == uid);
        // Single requires the enemy to have exactly one part tagged as its head.
        var head = enemy.SceneObject.Tree().Single(part => part.Tag == "EnemyHead").Transform;
        game.StandBy(enemy, 1.8f).Wait(2);

        // The head's position is read anew through the lambda, because the head moves while the
        // aim is held.
        Assert.True(game.AimAt(() => head.Position).Within(1, OnHead));
        // A point one metre below the body's position and slightly ahead, which is the ground at
        // the player's feet.
        game.AimAt(() => game.Body.Position + new Vector3(0, -1, 0.3f));
        Assert.False(OnHead());

        // Without a crosshair ray the answer is false. Otherwise a head anywhere along the ray's
        // first 10 metres counts, even behind another collider.
        static bool OnHead() =>
            Crosshair.Ray is { } ray
            && Collisions.RaycastAll(ray, 10, LayerMask.All).Exists(hit => hit.Object.Tag == "EnemyHead");
    }

    [Fact]
    public void A_patrol_leaves_its_route_recoils_when_struck_and_its_death_teaches_something()
    {
        using var game = Outing.To(SceneNames.RESOURCES).Wield("Club");
        // An empty route marks a bandit that does not patrol, so this picks one with a named
        // route.
        var bandit = game.Nearest<DynamicBanditManager>(found => RouteOf(found) != "");
        SceneObject
            .FindAll<IndependentEnemyManager>()
            .FindAll(other => other != bandit)
            .ForEach(other => other.SceneObject.Destroy());
        var start = bandit.Transform.Position;
        List<ExpType> earned = [];
        game.Get<AddExperience>().Listen(earned.Add);
        // The bandit has to move before the player comes near, which shows that it was walking its
        // route.
        game.Until(() => Vector3.Distance(bandit.Transform.Position, start) > 2);

        var health = game.Vital("Health");
        game.StandBy(bandit, 7).Until(() => game.Vital("Health") < health);
        // Taken as the bandit lands its hit, so the recoil is measured from where it stood to
        // fight. It must end at least 0.2 farther from the player than that.
        var stand = bandit.Transform.Position;
        game.AimAt(bandit.SceneObject).Act().Until(() => bandit.HealthOf() < bandit.Model.MaxHP, 2);
        game.Until(
            () =>
                Vector3.Distance(bandit.Transform.Position, game.Body.Position)
                > Vector3.Distance(stand, game.Body.Position) + 0.2f,
            2
        );

        game.Defeat(bandit);
        // The predicate form of Single allows other kinds of experience but demands exactly one
        // for an enemy.
        Assert.Single(earned, kind => kind == ExpType.Enemy);
    }

    [Fact]
    public void A_patrol_whose_route_is_announced_late_waits_for_its_first_point()
    {
        using var game = Outing.To(SceneNames.RESOURCES);
        var post = game.Nearest<StaticBanditEnemyManager>(_ => true).Transform;
        // The place and direction are copied out as plain values, because the guard they come from
        // is destroyed on the next line.
        var (start, ahead) = (post.Position, post.Forward * 6);
        SceneObject.FindAll<IndependentEnemyManager>().ForEach(other => other.SceneObject.Destroy());
        var bandit = game.Get<IIndependentEnemyFabric>().Create("BanditMelee", start, true)!;
        // The route has a name but no points yet, so the bandit is expected to stay where it was
        // made.
        bandit.Require<IEnemyCustomWaypoints>().Unique = "LateRoute";
        game.Wait(2);
        Assert.True(Vector3.Distance(bandit.Transform.Position, start) < 0.5f);
        var point = new SceneObject("Point").Placed(start + ahead);
        point.Add(new CustomWayPointEnemyTarget("LateRoute", 50));
        SceneManager.Active.Add(point);

        // The point lies 6 metres from the start, so coming within 1 of it takes a real walk.
        game.Until(() => Vector3.Distance(bandit.Transform.Position, point.Transform.Position) < 1, 15);
    }

    [Fact]
    public void The_noise_hint_opens_once_and_the_raft_calms_everything()
    {
        using var game = Outing.To("Loc_SaltFlats");
        var (deck, noise) = (game.Body.Position, game.Get<NoiseManager>());
        var data = game.Get<IDataService>();
        // The hint must not have been recorded yet, or its opening later would prove nothing.
        Assert.False(data.Has(ShowHintFirstTime.SAVE_KEY));

        Stamp(game.StandAt(40, -90), () => noise.Anxiety > 15);
        Assert.True(data.Has(ShowHintFirstTime.SAVE_KEY) && game.Reads("upper bar"));

        // Noise and anxiety have to reach exactly zero, and the short wait then gives the bar time
        // to disappear.
        game.Hush().Teleport(deck).Until(() => noise is { Noise: 0, Anxiety: 0 }, 40).Wait(0.2);
        Assert.False(game.Sees("NoiseBar"));
    }

    [Fact]
    public void The_monster_sign_keeps_blinking_when_anxiety_jumps_to_its_top()
    {
        using var game = Outing.To("Loc_SaltFlats").StandAt(40, -90).Wait(1);
        var (noise, view) = (game.Get<NoiseManager>(), game.Get<NoiseIndicatorView>());
        var most = game.Get<NoiseSettings>().MaxAnxiety;

        // Blinking is first brought on below the top, so that the jump to the top meets a sign
        // already in motion.
        noise.SetAnxiety(0.8f * most, rising: true);
        game.Wait(0.1);
        Assert.True(view.IsBlinking);

        noise.SetAnxiety(most, rising: true);
        game.Wait(0.1);
        Assert.Equal((most, true), (noise.Anxiety, view.IsBlinking));
    }

    [Fact]
    public void Anxiety_climbs_at_its_rate_at_the_noise_top_and_ebbs_indoors_from_the_second_frame_to_half()
    {
        // Before the relic is found nothing answers the noise, so only the levels move.
        using var game = Outing.To("Loc_SaltFlats", quest: "SearchMountain").Wait(1);
        var (noise, table) = (game.Get<NoiseManager>(), game.Get<NoiseSettings>());
        List<(long Frame, bool IsMax, float Anxiety)> tops = [];
        // The subscription lasts until the journey ends and notes the frame, the direction and the
        // anxiety at that moment.
        using var _ = game.Get<AnxietyMax>().Subscribe(isMax => tops.Add((Time.Frame, isMax, noise.Anxiety)));

        // The landing stage is a wooden floor, where anxiety ebbs to half its top and no further.
        Assert.Equal(Surfaces.Wood, FootStepController.CurrentSurface);
        game.Get<AnxietyMax>().Fire(true);
        // Removes the entry made by the signal fired just above, so that only the game's own
        // signals remain.
        tops.Clear();
        var start = Time.Frame;
        game.Step(2);
        // The signal that anxiety has left its top comes on the second frame, while the level
        // still stands at the top.
        Assert.Equal([(start + 2, false, table.MaxAnxiety)], tops);
        game.Wait(4);
        var fallen = 4 * table.AnxietyDecreasePerSecond;
        Assert.InRange(noise.Anxiety, table.MaxAnxiety - fallen - 1, table.MaxAnxiety - fallen + 1);
        // Falling by half takes half of the time allowed here. The two seconds that follow show
        // that it stops there.
        game.Until(() => noise.Anxiety == table.MaxAnxiety / 2, table.MaxAnxiety / table.AnxietyDecreasePerSecond)
            .Wait(2);
        Assert.Equal(table.MaxAnxiety / 2, noise.Anxiety);

        // Out on the sand, with the noise held at its top by jumping, anxiety climbs from 60 at its own pace.
        game.StandAt(40, -90).Wait(1);
        noise.SetAnxiety(60, rising: true);
        for (var jumps = 0; jumps < 60 && noise.Noise < table.MaxNoise; jumps++)
            game.Press(Key.Space).Within(0.5, () => noise.Noise >= table.MaxNoise);
        // The clock starts when noise reaches its top, because anxiety is expected to climb at its
        // full rate from then on.
        var rise = Time.Now;
        // The list still holds the one entry from the ebb, so a second entry is the moment anxiety
        // reaches its top.
        for (var jumps = 0; jumps < 80 && tops.Count == 1; jumps++)
            game.Press(Key.Space).Within(0.5, () => tops.Count > 1);
        // With a top of 100 and a rate of 4 a second, for example, the climb from 60 takes 10
        // seconds, and 9.5 to 10.5 would pass.
        var expected = (table.MaxAnxiety - 60) / table.AnxietyIncreasePerSecond;
        Assert.InRange(Time.Now - rise, expected - 0.5, expected + 0.5);
        Assert.Equal((true, table.MaxAnxiety), (tops[^1].IsMax, noise.Anxiety));
    }

    [Fact]
    public void Noise_and_anxiety_dropped_at_their_top_stay_at_nothing()
    {
        using var game = Outing.To("Loc_SaltFlats", quest: "SearchMountain").StandAt(40, -90).Wait(1);
        var noise = game.Get<NoiseManager>();
        for (var shots = 0; shots < 3; shots++)
            game.Get<NoiseHappened>().Fire(NoiseType.ShootRifle);
        game.Until(() => noise.Noise >= game.Get<NoiseSettings>().MaxNoise, 10);

        game.Get<AnxietyDrop>().Fire();
        // Time passes before the check, so that anything still pushing the levels up would show.
        game.Wait(2);
        Assert.Equal((0f, 0f), (noise.Noise, noise.Anxiety));
    }

    /// <summary>
    /// The normal speed is read first as the measure. Crouching halves it and lowers the body from
    /// 1.8 to 1, and a jump restores both.
    /// </summary>
    [Fact]
    public void Sneaking_crouches_at_half_speed_until_a_jump()
    {
        using var game = Outing.To("Loc_SaltFlats").StandAt(0, -85).Wait(1);
        var speed = game.Get<MovementController>().GetSpeed();

        game.Press(Key.Control).Wait(0.5);
        Assert.Equal((speed / 2, 1f), (game.Get<MovementController>().GetSpeed(), game.Body.PlayerHeight));

        game.Press(Key.Space).Wait(1);
        Assert.Equal((speed, 1.8f), (game.Get<MovementController>().GetSpeed(), game.Body.PlayerHeight));
    }

    [Fact]
    public void The_monster_tears_a_bait_apart_and_a_live_bait_does_not_upset_a_restart()
    {
        using var game = Outing.To("Loc_SaltFlats").Wield("Bait").StandAt(40, -90);
        var creatures = game.Get<EnemyFabric>();
        Stamp(game, () => creatures.HasManager("Monster"));
        var body = creatures.GetManagers().Values.Single().GetObject.Transform;

        game.AimAt(body.Position + Vector3.Up * 2)
            .Act()
            .Until(() => SceneObject.FindAny<BaitEnemyTarget>() is not null, 8);
        // The bait's disappearance is the sign that the monster reached it and destroyed it.
        game.Until(() => SceneObject.FindAny<BaitEnemyTarget>() is null, 90);

        game.Wield("Bait")
            .Wait(0.5)
            .Act()
            .Until(() => SceneObject.FindAny<BaitEnemyTarget>() is not null, 8)
            .Restart()
            .Wait(1);
        // The fabric is asked for again after the restart instead of using the variable from
        // before it.
        Assert.False(game.Get<EnemyFabric>().HasManager("Monster"));
    }

    [Fact]
    public void A_monster_that_gives_up_is_gone_before_anxiety_is_lowered()
    {
        using var game = Outing.To("Loc_SaltFlats").StandAt(40, -90).Wait(1);
        var (noise, creatures) = (game.Get<NoiseManager>(), game.Get<EnemyFabric>());
        var after = game.Get<MonsterSettings>().AnxietyAfterUnsummon;
        noise.SetAnxiety(100, rising: true);
        game.Until(() => creatures.HasManager("Monster"), 5).Wait(1.5);

        // Records, at the moment anxiety drops to its value after a retreat, whether the monster
        // is still registered. Exactly one entry, false, means that it was removed first and that
        // the drop came once.
        List<bool> stillThere = [];
        using var _ = game.Get<AnxietyChange>()
            .Subscribe(
                (anxiety, rising) =>
                {
                    if (anxiety == after && !rising)
                        stillThere.Add(creatures.HasManager("Monster"));
                }
            );
        // Tells the game that anxiety is no longer at its top, which makes the monster give up.
        game.Get<AnxietyMax>().Fire(false);
        game.Until(() => !creatures.HasManager("Monster"), 20);

        Assert.Equal([false], stillThere);
        Assert.Equal(after, noise.Anxiety);
    }

    [Fact]
    public void A_creature_made_behind_an_open_window_starts_paused_and_goes_on_when_it_closes()
    {
        using var game = Outing.To("Loc_SaltFlats").StandAt(40, -90).Wait(1);
        var creatures = game.Get<EnemyFabric>();
        game.Press(Key.Tab).Until(() => game.Get<GameTimer>().IsPause, 2);

        // Made directly through the fabric, since noise could not build up while the game is
        // paused.
        var monster = creatures.Create(MonsterManager.MonsterUID, game.Body.Position + new Vector3(12, 0, 0), default)!;
        // The manager keeps its brain to itself.
        var brain = (MonsterBrainTree)
            typeof(EnemyManager)
                .GetField("_brain", System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.NonPublic)!
                .GetValue(monster)!;
        Assert.True(brain.Pause);

        game.Press(Key.Escape).Until(() => !game.Get<GameTimer>().IsPause, 2);
        Assert.False(brain.Pause);
    }

    [Fact]
    public void Leaving_the_location_calls_off_a_monster_that_is_on_its_way_up()
    {
        using var game = Outing.To("Loc_SaltFlats").StandAt(40, -90).Wait(1);
        var (noise, creatures) = (game.Get<NoiseManager>(), game.Get<EnemyFabric>());
        noise.SetAnxiety(100, rising: true);
        // Long enough for the warning to show, yet short enough that the monster has still to
        // appear.
        game.Wait(0.7);
        Assert.True(game.Alerts("MonsterAttack"));

        game.Get<MapLocationExit>().Fire();
        // Gives a monster that was not called off the time to come up, so its absence means
        // something.
        game.Wait(3);

        Assert.Equal(
            (false, false, 0f),
            (creatures.HasManager("Monster"), game.Alerts("MonsterAttack"), noise.Anxiety)
        );
    }

    /// <summary>
    /// Jumps until the condition holds, at most 120 times with 0.8 s after each, about 96 s in all.
    /// The condition is asked once more at the end, so it should have no side effects and should
    /// stay true once met.
    /// </summary>
    private static void Stamp(Game game, Func<bool> until)
    {
        for (var jumps = 0; jumps < 120 && !until(); jumps++)
            game.Press(Key.Space).Wait(0.8);
        Assert.True(until());
    }

    /// <summary>
    /// Gives an empty string both when the bandit has no waypoint component and when its route has
    /// no name, so callers need only one comparison.
    /// </summary>
    private static string RouteOf(DynamicBanditManager bandit) =>
        bandit.SceneObject.Get<IEnemyCustomWaypoints>()?.Unique ?? "";
}
