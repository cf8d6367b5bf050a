/*
 * Checks the rules of the gun fight ride: aim limits, prizes, score, life, timed stops, the
 * gunman's tool and the values in the game tables. The score, life and prize tests wire signals
 * and managers together by hand, fire the signals and read the outcome from small fakes or lists.
 * The timed stop tests need a live scene instead, so Ride() loads one whose installer binds the
 * signals, and the shared headless runtime is stepped to let time pass. Two tests read the game's
 * own tables, so a change of balance there can break them.
 */
using Varkon.Driver;
using static Survival.GunFight.EGunFightEnemyStateType;

namespace Survival.Tests.GunFight;

public sealed class GunFightRuleTests : IDisposable
{
    private readonly Runtime _run = Runtime.Headless();

    public void Dispose() => _run.Dispose();

    [Theory]
    [InlineData(45, 30)]
    [InlineData(-370, -10)]
    [InlineData(370, 10)]
    [InlineData(-45, -30)]
    public void An_aim_angle_past_a_whole_turn_loses_the_turn_before_it_is_held_to_its_limit(float angle, float held)
    {
        // The turn goes first: -370 becomes -10, which lies within 30 either way and is kept. Held
        // to the limit first, it would have come out as -30. 45 holds no whole turn, so the limit
        // alone cuts it to 30.
        Assert.Equal(held, GunFightRotate.Clamp(angle, 30));
    }

    [Fact]
    public void Coins_of_won_fights_wait_in_one_list_that_the_next_survival_start_hands_over_once()
    {
        // One data service serves the three rides and both givers, because the saved list has to
        // outlive the collector that wrote it.
        var data = new MockDataService();
        foreach (int shot in new[] { 3, 0, 5 })
        {
            var coins = new GunFightCoinBonusCollector(new GunFightFlyMessageSignal());
            for (int i = 0; i < shot; i++)
                coins.Collect(Vector3.Zero);
            // Only the end of the ride pays, and it pays the coin collector's count among the others.
            var ride = new GunFightEventSignal();
            // The med kit count of 7 stands beside the coins to show that it stays out of the coin
            // list: no entry of 7 is handed over at the end.
            using var collector = new GunFightPrizesCollector(
                [new Counted(GunFightTargetType.MedKit, 7), coins],
                ride,
                new Alive(),
                data
            );
            ride.Fire(new GunFightTrigger { Type = GunFightEventType.Stop });
            // A stop in mid-ride must not save. Only in the first ride, the one with 3 coins, is
            // the key still missing here; in the later two it is left from the ride before.
            Assert.Equal(shot != 3, data.Has(GunFightPrizesCollector.SAVE_KEY));
            ride.Fire(new GunFightTrigger { Type = GunFightEventType.EndLevel });
            // A second end of the same ride pays nothing more.
            ride.Fire(new GunFightTrigger { Type = GunFightEventType.EndLevel });
            // A win without coins adds nothing, yet the list is written all the same.
            Assert.True(data.Has(GunFightPrizesCollector.SAVE_KEY));
        }
        List<AddItemData> given = [];
        var addItemGroup = new AddItemGroup();
        // The subscription has to come before the givers run, since the hand-over happens inside
        // Initialize and would otherwise go unheard.
        using var listening = addItemGroup.Subscribe(given.Add);

        new GunFightPrizesGiver(addItemGroup, data).Initialize();
        // The second giver stands for a later survival start. The first one removed the saved key,
        // so this one has nothing to give, and Assert.Single below would fail if it gave the list
        // again.
        new GunFightPrizesGiver(addItemGroup, data).Initialize();

        var handed = Assert.Single(given);
        // Rides stay separate entries in the order they were won: 3 and 5, not a sum of 8, and no
        // "Dublon 0" for the ride without coins.
        Assert.Equal(["Dublon 3", "Dublon 5"], handed.Items.Items.ConvertAll(item => $"{item.Uid} {item.Quantity}"));
        Assert.Equal(
            ("prizes_after_gunfight", true, true),
            (handed.Placement, handed.IfNotEnoughPlaceThenSendToMail, handed.NoMessageOnScreen)
        );
        Assert.False(data.Has(GunFightPrizesCollector.SAVE_KEY));
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(49, 1)]
    [InlineData(50, 2)]
    [InlineData(228, 0)]
    public void A_band_includes_both_its_bounds_and_a_score_outside_all_has_no_medal(int percent, int rank)
    {
        // The first row leaves out ScoreFrom, and a score of 0 still falls in it. 49 and 50 sit on
        // either side of the border between the rows, while 228 lies above the last bound and gets
        // rank 0, whose medal name is empty.
        var table = Tables.Parse<GunFightScoreTable>(
            """
            Ranks:
              - { Rank: 1, ScoreTo: 49, RankMedalName: "1" }
              - { Rank: 2, ScoreFrom: 50, ScoreTo: 100, RankMedalName: "2" }
            """,
            "test"
        )!;

        Assert.Equal(rank == 0 ? "" : $"{rank}", table.GetMedalName(table.GetRank(percent)));
    }

    [Fact]
    public void The_end_bonus_for_life_and_accuracy_is_paid_once()
    {
        var (damage, events, scored, statistics, best) = (
            new DamageWithPosition(),
            new GunFightEventSignal(),
            new GunFightScoreEventSignal(),
            new GunFightStatistics(),
            new BestScores()
        );
        using var health = new GunFightHealthManager(damage, new(), new PlaySoundSignal());
        // Only the headshot has a row here, so the box fired below finds no score and adds
        // nothing.
        var table = Tables.Parse<GunFightScoreTable>("Data: [{ Event: HeadshotEnemyLevel1, Score: 100 }]", "test")!;
        using var score = new GunFightScoreManager(scored, table, new(), statistics, events, health, best);
        // Life is set to its full 100 here, so this must come before the damage; the 50 taken next
        // then leaves half.
        health.Initialize();

        damage.Fire("Drifter", 50, default);
        Array.ForEach([true, true, false], statistics.Shoot);
        scored.Fire(GunFightScoreEvent.HeadshotEnemyLevel1, default);
        scored.Fire(GunFightScoreEvent.Box, default);
        events.Fire(new GunFightTrigger { Type = GunFightEventType.EndLevel });
        // The second end must not save again: the expected list holds a single score.
        events.Fire(new GunFightTrigger { Type = GunFightEventType.EndLevel });

        // 100 is the headshot's row, 500 the bonus with 50 of 100 life left, and 3333 the bonus
        // with two of three shots true, a fraction dropped.
        Assert.Equal([100 + 500 + 3333], best.Saved);
        // A headshot counts both as a kill and as a headshot, and a box as neither.
        Assert.Equal((1, 1), (statistics.GetKills(), statistics.GetHeadShots()));
    }

    [Fact]
    public void Life_stops_at_its_bounds_and_a_death_is_told_once()
    {
        var (damage, heal, sound) = (new DamageWithPosition(), new GunFightAddHealthSignal(), new PlaySoundSignal());
        using var health = new GunFightHealthManager(damage, heal, sound);
        List<string> told = [];
        health.ListenChangeHealth((current, _) => told.Add($"life {current}"));
        health.ListenDamagePosition((amount, _) => told.Add($"hit {amount}"));
        // Reading the life inside the sound's listener shows the order: at "gun_attack at 40" the
        // life is already lowered, though its own listeners are told only afterwards.
        using var sounds = sound.Subscribe(name => told.Add($"{name} at {health.GetCurrentHealth()}"));
        // The listeners are attached first because Initialize itself tells the starting life, the
        // first "life 100" in the list.
        health.Initialize();

        // Traced from 100: the blow of 60 leaves 40, the heal of 100 stops at 100 rather than 140,
        // and the blow of 130 stops at 0. The last blow of 10 finds no life left, so it adds
        // sounds but no "life" or "hit" entry.
        damage.Fire("", 60, default);
        heal.Fire(100);
        damage.Fire("", 130, default);
        damage.Fire("", 10, default);

        // Order matters as much as content here. A hit is told with the full amount of the blow,
        // 130, even though only 100 life was there to lose.
        Assert.Equal(
            [
                "life 100",
                "gun_attack at 40",
                "life 40",
                "hit 60",
                "life 100",
                "gun_attack at 0",
                "life 0",
                "hit 130",
                "player_take_damage_03 at 0",
                "gun_attack at 0",
                "player_take_damage_03 at 0",
            ],
            told
        );
    }

    [Fact]
    public void A_timed_stop_waits_out_the_whole_pause_even_when_the_pause_is_told_twice()
    {
        var ride = Ride();
        Stop(ride, seconds: 10, kills: 2);
        ride.Pause(true);
        _run.Step(4 * Time.StepsPerSecond);
        // The pause window is shown again as the question over it closes.
        ride.Pause(true);
        _run.Step(2 * Time.StepsPerSecond);
        ride.Pause(false);

        // The whole 10 seconds are still owed after the pause, so the ride stands at 9 seconds and
        // must be moving by 11.
        _run.Step(9 * Time.StepsPerSecond);
        Assert.Equal(0, Gunslinger.SpeedOf(ride));
        _run.Step(2 * Time.StepsPerSecond);
        Assert.True(Gunslinger.SpeedOf(ride) > 0);
    }

    [Theory]
    [InlineData(10, true)]
    [InlineData(0, false)]
    public void Kills_end_a_timed_stop_at_once_and_boxes_do_not_count(int seconds, bool endsByKills)
    {
        var ride = Ride();
        Stop(ride, seconds, kills: 2);
        var scored = ride.Resolve<GunFightScoreEventSignal>();

        scored.Fire(GunFightScoreEvent.KillEnemyLevel1, default);
        scored.Fire(GunFightScoreEvent.Box, default);
        // A few steps let the ride act on the signals while staying far short of the 10 second
        // limit, so the timer cannot be what frees it.
        _run.Step(10);
        Assert.Equal(0, Gunslinger.SpeedOf(ride));
        scored.Fire(GunFightScoreEvent.HeadshotEnemyLevel3, default);
        _run.Step(10);
        Assert.Equal(endsByKills, Gunslinger.SpeedOf(ride) > 0);
    }

    /// <summary>
    /// Loads a scene holding the rider and sets him moving. The load and a step come before
    /// StartMove, and the tests resolve their signals from the ride only after this returns.
    /// </summary>
    private GunFightMovement Ride()
    {
        var body = new CharacterBody { Height = 1.8f, Radius = 0.4f };
        var ride = new GunFightMovement(body, null);
        Assets.Catalog.AddScene(
            "Ride",
            scene => scene.Add(new SceneObject("Rider") { body, ride }),
            () => [new RideInstaller()]
        );
        SceneManager.Load("Ride");
        _run.Step();
        ride.StartMove(true);
        return ride;
    }

    /// <summary>
    /// Fires through the ride's own container, so the signal reaches this ride; one made by hand
    /// would have no listener.
    /// </summary>
    private static void Stop(GunFightMovement ride, int seconds, int kills) =>
        ride.Resolve<GunFightEventSignal>()
            .Fire(
                new GunFightTrigger
                {
                    Type = GunFightEventType.Stop,
                    TimerStartAfterStopInSeconds = seconds,
                    StopCountKilledEnemies = kills,
                }
            );

    /// <summary>
    /// Tool 9 stays in hand either way, while tool 1 is shown as 0 until combat begins. The Combat
    /// flag follows the argument in all four rows.
    /// </summary>
    [Theory]
    [InlineData(9, false, 9)]
    [InlineData(1, false, 0)]
    [InlineData(9, true, 9)]
    [InlineData(1, true, 1)]
    public void Out_of_combat_a_gunman_keeps_only_a_rifle_in_hand(int mainTool, bool isCombat, int toolShown)
    {
        var animator = new Animator();
        var body = new GunFightEnemyAnimatorComponent(animator, new SceneObject("View").Transform)
        {
            MainToolId = mainTool,
        };

        body.SetCombat(isCombat);

        Assert.Equal((toolShown, isCombat), (animator.GetInteger("ToolID"), animator.GetBool("Combat")));
    }

    [Fact]
    public void The_gunmen_and_the_riders_damage_are_read_from_their_tables()
    {
        var kinds = Tables.Get<GunFightEnemyData>().Values;

        Assert.NotEmpty(kinds);
        // These are bounds that the rows must keep whatever the balance, and the message names the
        // kind that breaks one.
        Assert.All(
            kinds,
            kind =>
                Assert.True(
                    kind is { Uid: not "", MaxHealth: > 0, HitChance: > 0, States.Count: > 0 },
                    $"{kind.Uid}: health {kind.MaxHealth}, hit chance {kind.HitChance}, {kind.States.Count} steps"
                )
        );
        Assert.Contains(kinds.SelectMany(kind => kind.States), step => step.RepeatAmount > 0);
        Assert.True(Tables.Get<GunFightSettings>().PlayerDamage > 0);
    }

    /// <summary>
    /// Reports a fixed count whatever is collected, so a prize test can set it without playing a
    /// ride.
    /// </summary>
    private sealed class Counted(GunFightTargetType type, int collected) : IBonusCollector
    {
        public GunFightTargetType Type => type;

        public void Collect(Vector3 position) { }

        public int GetCollected() => collected;
    }

    /// <summary>
    /// Keeps the rider at full life and never calls its listeners, so the prize collector sees a
    /// living rider throughout.
    /// </summary>
    private sealed class Alive : IGunFightHealth
    {
        public void ListenChangeHealth(Action<float, float> onChange) { }

        public void ListenDamagePosition(Action<float, Vector3> onDamage) { }

        public float GetCurrentHealth() => 100;

        public float GetMaxHealth() => 100;
    }

    /// <summary>
    /// Keeps every saved score in order, which lets a test see how often a score was saved as well
    /// as its value.
    /// </summary>
    private sealed class BestScores : IGunFightBestScores
    {
        public List<int> Saved { get; } = [];

        public void SaveBestScore(int score) => Saved.Add(score);

        public int GetBestScore(string level) => 0;

        public int GetRank(string level, int score) => 0;

        public string GetMedalName(string level, int score) => "";
    }

    /// <summary>
    /// Binds what the ride's scene resolves, among it the two signals that the tests fire to stop
    /// the ride and to count kills.
    /// </summary>
    private sealed class RideInstaller : Installer
    {
        public override void InstallBindings()
        {
            Container.DeclareSignal<GunFightEventSignal>();
            Container.DeclareSignal<GunFightScoreEventSignal>();
            Container.DeclareSignal<PlaySoundSignalWithVolume>();
            Container.Single<FootStepController>();
            Container.Table<FootStepsSoundSettings>();
        }
    }

    [Fact]
    public void The_gunmen_table_gives_each_kind_its_values_and_its_steps_with_their_repeats()
    {
        var outlaw = new GunFightEnemyDataService(Tables.Get<GunFightEnemyData>()).GetByUid("Outlaw");

        // Exact values, unlike the bounds checked above: a deliberate change to this row has to be
        // made here too.
        Assert.Equal((8, 50, 100f), (outlaw.Damage, outlaw.HitChance, outlaw.MaxHealth));
        Assert.Equal(
            [(Peek, 0), (Attack, 1), (Hide, 0), (UnderCover, 0)],
            outlaw.States.Select(step => (step.Type, step.RepeatAmount))
        );
        Assert.Equal(35, Tables.Get<GunFightSettings>().PlayerDamage);
    }
}
