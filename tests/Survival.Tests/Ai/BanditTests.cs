/*
 * Runs a bandit in a small scene with its senses, legs and weapon replaced by stubs, and checks
 * when it goes for the player, how its zone grows and where it walks next. Bandit builds the scene
 * and starts the manager. A test then plays the world's part: it calls the callbacks that the
 * manager left with Ears and Legs, steps the runtime to let time pass, and reads the zone and the
 * goals the stubs have recorded. Since Legs moves nothing, the bandit stays where the test puts
 * it.
 */
using System.Numerics;
using Ostrel.Engine;
using Ostrel.Engine.Injection;
using Ostrel.Engine.Scenes;
using Ostrel.Engine.Timing;
using Survival.Ai;
using Survival.Core;
using Survival.Player;
using Survival.Ui;

namespace Survival.Tests.Ai;

/// <summary>A bandit's zone, its waits and its temper, told of targets by hand and walking nowhere.</summary>
public sealed class BanditTests : IDisposable
{
    private const float Zone = 9,
        WaitTime = 4,
        PointTime = 3,
        Speed = 1.5f;

    private readonly Runtime _run = Runtime.Headless();
    private readonly Ears _ears = new();
    private readonly Legs _legs = new();
    private readonly Reach _reach = new();
    private readonly SceneObject _player = new("Player") { new PlayerEnemyTarget() };

    public void Dispose() => _run.Dispose();

    /// <summary>
    /// Keeps the latest request under each uid and detects nothing itself; a test calls OnDetect or
    /// NoTargets on the request. A zone asked for again replaces the earlier one, so Zone shows its
    /// present size, and reading it before any request throws.
    /// </summary>
    private sealed class Ears : Component, IEnemyTargetDetector
    {
        public Dictionary<string, EnemyDetectValue> Requests { get; } = [];

        public EnemyDetectValue Zone => Requests["ZoneDetect"];

        public void SetUid(string uid) { }

        public void Listen(EnemyDetectValue request) => Requests[request.Uid] = request;

        public void UnListen(string uid) => Requests.Remove(uid);

        public void UnListenAll() => Requests.Clear();
    }

    /// <summary>
    /// Records where the bandit was sent, how fast and how near, without moving it. Arrive stands
    /// in for reaching the goal and calls the callback of the last MoveTo; after Stop there is
    /// none, so it does nothing.
    /// </summary>
    private sealed class Legs : Component, IEnemyMoverToTarget
    {
        public List<Vector3> Goals { get; } = [];
        public Action? OnReached { get; private set; }
        public float TargetSpeed { get; private set; }
        public float Distance { get; private set; }
        public float Speed => 0;

        public bool IsMoveNow() => false;

        public void SetSpeed(float speed, float acceleration) => TargetSpeed = speed;

        public void SetDistance(float distance) => Distance = distance;

        public void DisableRotation(bool isDisable) { }

        public void MoveTo(Vector3 point, Action? onReached)
        {
            Goals.Add(point);
            OnReached = onReached;
        }

        public void Stop() => OnReached = null;

        public void Disable(bool isDisable) { }

        public void Pause(bool isPause) { }

        public void Arrive() => OnReached?.Invoke();
    }

    /// <summary>
    /// Never asks for an attack, so a bandit that engages shows it by its goals alone.
    /// </summary>
    private sealed class Reach : Component, IEnemyAttacker
    {
        public bool IsNear { get; set; }

        public bool IsNearTarget(IEnemyTarget target, float range) => IsNear;

        public bool NeedAttack(IEnemyTarget target, EnemyModel model) => false;

        public void Attack(IEnemyTarget target, EnemyModel model) { }

        public bool IsLineClearFrom(Vector3 point, IEnemyTarget target) => true;
    }

    private sealed class Camp : Installer
    {
        public override void InstallBindings()
        {
            Container.DeclareSignal<PlayerDoesDamage>();
            Container.DeclareSignal<PauseSettings>();
            Container.DeclareSignal<EnemyTargetCreate>();
            Container.DeclareSignal<StatisticsAdd>();
            Container.DeclareSignal<IndependentEnemyDyed>();
        }
    }

    /// <summary>
    /// A bandit at (0, 0, 10), given the route <paramref name="route"/> after it was made, as its place does; with no
    /// route at all it is the kind that guards its post.
    /// </summary>
    private DynamicBanditManager Bandit(string? route, float? pointTime = PointTime)
    {
        // The guard's manager is a kind of the patrol's, which lets both be returned as one type.
        var bandit = route is null ? new StaticBanditEnemyManager() : new DynamicBanditManager();
        var body = new SceneObject("Bandit")
        {
            _ears,
            _legs,
            _reach,
            new IndependentEnemyModel(),
            new IndependentEnemyMortal(),
            new StillEnemy(),
            new QuietEnemy(),
            bandit,
        };
        // A guard gets no waypoints component, so the route set at the end is skipped for it.
        if (route is not null)
            body.Add(new IndependentEnemyCustomWaypoints());
        body.Transform.Position = new(0, 0, 10);
        List<StringEntry> extra =
        [
            new() { Key = "DetectZone", Value = Zone.ToString() },
            new() { Key = "WaitTime", Value = WaitTime.ToString() },
        ];
        // Without a time the key is left out altogether, which is not the same as giving it a 0.
        if (pointTime is { } time)
            extra.Add(new() { Key = "PointTime", Value = time.ToString() });
        Assets.Catalog.AddScene(
            "Camp",
            scene =>
            {
                scene.Add(_player);
                scene.Add(body);
                // The patrol tests expect number 50 first and 49 second. Both stand 5 from the
                // bandit, so distance does not settle the order.
                scene.Add(new SceneObject("Post") { new CustomWayPointEnemyTarget("Round", 50) }.Placed(new(5, 0, 10)));
                scene.Add(
                    new SceneObject("Gate") { new CustomWayPointEnemyTarget("Round", 49) }.Placed(new(-5, 0, 10))
                );
            },
            () => [new Camp(), new EnemyTargetsInstaller()]
        );
        SceneManager.Load("Camp");
        // One frame runs with the bandit in the scene before it has a model; Init comes after the
        // model and the health are set, and the route after Init.
        _run.Step();
        var row = body.Require<IndependentEnemyModel>();
        row.Model = new()
        {
            Uid = "BanditMelee",
            MaxHP = 100,
            MovementSpeed = Speed,
            PlayerDetectionRadius = 20,
            WeaponEntities = [new() { AttackRange = 1.5f }],
            AdditionalEnemyData = new() { Data = extra },
        };
        body.Get<IEnemyHealth>()!.Health = row.Model.MaxHP;
        bandit.Init();
        body.Get<IEnemyCustomWaypoints>()?.Unique = route ?? "";
        return bandit;
    }

    private PlayerEnemyTarget Player => _player.Get<PlayerEnemyTarget>()!;

    private void Hit(DynamicBanditManager bandit) => bandit.Resolve<PlayerDoesDamage>().Fire(bandit.SceneObject, 1);

    /// <summary>
    /// Tells the bandit that it sees the player and reports whether it was sent to exactly where he
    /// stands. It clears the goals first, so goals recorded earlier are lost to the caller.
    /// </summary>
    private bool Engages(DynamicBanditManager bandit)
    {
        _legs.Goals.Clear();
        _ears.Requests["TargetDetect"].OnDetect(Player);
        return _legs.Goals.Contains(Player.GetPosition());
    }

    [Fact]
    public void Outside_its_zone_the_player_is_let_be_unless_a_blow_has_angered_it_within_ten_seconds()
    {
        var bandit = Bandit("");
        // The player stands at the origin, 10 from the bandit: inside its detection radius of 20
        // but outside its zone of 9.
        Assert.False(Engages(bandit));

        Hit(bandit);
        _run.Step(6 * Time.StepsPerSecond);
        Hit(bandit);
        // This is 15 seconds after the first blow but 9 after the second, so anger is counted from
        // the latest blow. One more second and two frames take it past ten.
        _run.Step(9 * Time.StepsPerSecond);
        Assert.True(Engages(bandit));
        _run.Step(Time.StepsPerSecond + 2);
        Assert.False(Engages(bandit));

        // Once the zone itself reports the player, no blow is needed.
        _ears.Zone.OnDetect(Player);
        Assert.True(Engages(bandit));
    }

    // While it waits for the player who left, the zone grows from its radius to scale times that: a patrol's twice
    // round itself, a guard's half as much again round its post. The patrol has set out for its first point by
    // then, so it walks on to the second.
    [Theory]
    [InlineData("Round", 2f, false)]
    [InlineData(null, 1.5f, true)]
    public void The_zone_widens_through_the_wait_and_the_wait_ends_on_the_way_or_back_at_the_post(
        string? route,
        float scale,
        bool fromPost
    )
    {
        var bandit = Bandit(route);
        var post = bandit.Transform.Position;
        // A guard's first zone is asked for before its post is stored, so it lies round the bandit itself.
        Assert.Equal(Vector3.Zero, _ears.Zone.FromPoint);
        _ears.Zone.OnDetect(Player);
        // Moved off its post while the player is in the zone, so that a zone laid round the post,
        // and the way back to it, can be told from the bandit's own place. NoTargets then starts
        // the wait.
        bandit.Transform.Position = new(3, 0, 14);
        _ears.Zone.NoTargets();

        // Asked again at every frame, the widening zone takes nothing from the heap.
        _run.Step(5);
        Assert.Equal(0, HeapUse.Least(() => _run.Step(10)));
        // Brings the wait to its half, 2 seconds, less the 5 frames already run and the 10 that
        // each measuring run has taken. The patrol's zone is then 9 * 1.5 = 13.5 and the guard's 9
        // * 1.25 = 11.25.
        _run.Step((int)(WaitTime / 2 * Time.StepsPerSecond) - 5 - 10 * HeapUse.Runs);
        Assert.Equal(Zone * (1 + (scale - 1) / 2), _ears.Zone.Distance, 0.05f);
        Assert.Equal(fromPost ? post : Vector3.Zero, _ears.Zone.FromPoint);

        // Cleared so that the one goal found after the wait is the one its end gave. By then the
        // zones have reached 18 and 13.5.
        _legs.Goals.Clear();
        _run.Step((int)(WaitTime / 2 * Time.StepsPerSecond) + 2);
        Assert.Equal(Zone * scale, _ears.Zone.Distance, 0.05f);
        Assert.Equal(fromPost ? post : new Vector3(-5, 0, 10), Assert.Single(_legs.Goals));
        if (fromPost)
            Assert.Equal(Speed, _legs.TargetSpeed);
    }

    [Fact]
    public void A_patrol_stands_at_each_point_with_its_zone_growing_by_half_then_walks_to_the_next()
    {
        var bandit = Bandit("Round");
        _run.Step();
        Assert.Equal([new Vector3(5, 0, 10)], _legs.Goals);
        Assert.Equal(0.3f, _legs.Distance);

        _legs.Arrive();
        // One frame short of the full 3 seconds the zone is near its greatest, 9 * 1.5 = 13.5. The
        // two frames after it carry the bandit past the end of its stand.
        _run.Step((int)(PointTime * Time.StepsPerSecond) - 1);
        Assert.Equal(Zone * 1.5f, _ears.Zone.Distance, 0.05f);
        _run.Step(2);
        Assert.Equal(new Vector3(-5, 0, 10), _legs.Goals[^1]);
        // Nothing has told the zone of the player, so its having grown past his distance of 10
        // does not make him a target.
        Assert.False(Engages(bandit));
    }

    [Fact]
    public void A_patrol_with_no_time_at_its_points_walks_on_at_the_next_frame()
    {
        Bandit("Round", pointTime: null);
        _run.Step();
        _legs.Arrive();
        _run.Step();

        Assert.Equal(new Vector3(-5, 0, 10), _legs.Goals[^1]);
    }
}
