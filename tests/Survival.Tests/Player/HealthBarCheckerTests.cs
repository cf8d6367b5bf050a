/*
 * Checks when the bar of the creature under the crosshair appears, how large it is and how long it
 * lingers. The constructor builds a scene with a camera, a player and one snake, and a
 * ModernHealthBarEnemyChecker that casts into it. Tests move the snake in or out of the aim, call
 * Tick by hand and read the result from the Bars recorder. Stepping the runtime moves time on,
 * which the delayed hide depends on, so the timed tests pair each Tick with a Step. One test swaps
 * the recorder for the real bar manager and view to measure allocation.
 */
using System.Numerics;
using Ostrel.Engine;
using Ostrel.Engine.Physics;
using Ostrel.Engine.Rendering;
using Ostrel.Engine.Scenes;
using Ostrel.Engine.Storage;
using Survival.Ai;
using Survival.Ui;

namespace Survival.Tests.Player;

public sealed class HealthBarCheckerTests : IDisposable
{
    private readonly Runtime _run = Runtime.Headless();
    private readonly Bars _bars = new();
    private readonly MonsterUnderground _underground = new();
    private readonly ModernHealthBarEnemyChecker _checker;
    private readonly SceneObject _snake;

    public HealthBarCheckerTests()
    {
        // The eye at the player's feet looks along +z; the snake's body is a box a metre wide.
        var eye = new SceneObject("Eye") { new Camera() };
        eye.Tag = Camera.MainTag;
        SceneManager.Active.Add(eye);
        var player = new Movement(new(), new SceneObject("Head").Transform, new());
        SceneManager.Active.Add(new SceneObject("Player") { player });
        _snake = new SceneObject("Snake")
        {
            new BoxCollider { Size = Vector3.One },
            new Creature(),
        };
        _snake.Tag = "Enemy";
        SceneManager.Active.Add(_snake);
        _checker = new(new Caster(), _bars, player, _underground, new IndependentEnemyDyed(), new MortalEnemyDead());
        _checker.Initialize();
    }

    public void Dispose()
    {
        _checker.Dispose();
        _run.Dispose();
    }

    /// <summary>
    /// The sizes fit 4 divided by the distance to the snake's position: 4 / 8 is 0.5, while its
    /// near face at 7.5 would give 0.53. A null scale means that no bar is shown, here because the
    /// wall at 2 m is met first.
    /// </summary>
    [Theory]
    [InlineData(4, false, 1f)]
    [InlineData(8, false, 0.5f)]
    [InlineData(8, true, null)]
    public void The_creature_at_the_crosshair_shows_its_bar_sized_by_distance_unless_something_is_nearer(
        float distance,
        bool behindWall,
        float? scale
    )
    {
        _snake.Transform.Position = new(0, 0, distance);
        if (behindWall)
            SceneManager
                .Active.Add(new SceneObject("Wall") { new BoxCollider { Size = new(4, 4, 0.2f) } })
                .Transform.Position = new(0, 0, 2);

        _checker.Tick();

        Assert.Equal(scale, _bars.Shown ? _bars.Scale : null);
    }

    [Theory]
    [InlineData(10, 5f)]
    [InlineData(40, 2.34f)]
    public void A_creature_looked_away_from_keeps_its_bar_longer_the_nearer_it_was(float distance, float seconds)
    {
        _snake.Transform.Position = new(0, 0, distance);
        _checker.Tick();
        _snake.Transform.Position = new(20, 0, distance);

        // The limit of 600 frames makes a bar that never hides fail the range check below instead
        // of looping for ever.
        var frames = 0;
        for (; _bars.Shown && frames < 600; frames++)
        {
            _checker.Tick();
            _run.Step();
        }

        Assert.InRange(frames / (float)Time.StepsPerSecond, seconds - 0.05f, seconds + 0.05f);
    }

    [Fact]
    public void Looking_back_leaves_the_pending_hide_so_a_second_look_away_after_it_hides_at_once()
    {
        _snake.Transform.Position = new(0, 0, 10);
        _checker.Tick();
        _snake.Transform.Position = new(20, 0, 10);
        _checker.Tick();
        _snake.Transform.Position = new(0, 0, 10);
        // The look away at 10 m set a hide 5 s ahead. Six seconds carry the clock past it while
        // the snake is back in the aim, so the bar must still be up afterwards. The hide is then
        // overdue, and the next look away gets no fresh delay.
        for (var frame = 0; frame < 6 * Time.StepsPerSecond; frame++)
        {
            _checker.Tick();
            _run.Step();
        }
        Assert.True(_bars.Shown);

        _snake.Transform.Position = new(20, 0, 10);
        _checker.Tick();

        Assert.False(_bars.Shown);
    }

    /// <summary>In a fight a creature stays in sight for seconds, and its bar is placed and filled at every step.</summary>
    [Fact]
    public void Showing_a_creature_s_bar_step_after_step_takes_nothing_from_the_heap()
    {
        var table = PlainLocalizationData.Load();
        var changed = new LocalizationSignal.OnLanguageChanged();
        var detector = new LanguageDetector(table, new LanguageGroups(), changed)
        {
            CurrentLanguage = Language.English,
        };
        var view = new ModernHealthBarView();
        var bars = new ModernHealthBarManager(
            view,
            new LocalizationManager(new PlainLocalizationProvider(table, detector, changed))
        );
        // The constructor's player is used again, and Single fails if the scene ever holds a
        // second Movement.
        var player = SceneObject.FindAll<Movement>().Single();
        using ModernHealthBarEnemyChecker checker = new(
            new Caster(),
            bars,
            player,
            _underground,
            new IndependentEnemyDyed(),
            new MortalEnemyDead()
        );
        checker.Initialize();
        _snake.Transform.Position = new(0, 0, 6);
        // One tick before the measurement brings the bar up, so the cost of first showing it is
        // not counted.
        checker.Tick();

        var allocated = HeapUse.Least(() =>
        {
            for (var step = 0; step < 30; step++)
                checker.Tick();
        });

        // Without this check a bar that never appeared would also pass with nothing allocated.
        Assert.True(view.Visible);
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void A_creature_reported_underground_shows_no_bar_while_it_is_looked_at()
    {
        _snake.Transform.Position = new(0, 0, 6);
        _checker.Tick();
        // The snake stays in the aim, so only this report can account for the bar being gone after
        // the next tick.
        _underground.Fire(true, _snake);

        _checker.Tick();

        Assert.False(_bars.Shown);
    }

    private sealed class Creature : Component, IEnemyModel, IEnemyHealth
    {
        /// <summary>
        /// Health below starts at 30 of these 40 and stays above zero, which Bars needs to count
        /// the creature as shown.
        /// </summary>
        public EnemyModel Model { get; set; } = new() { Uid = "Snake", MaxHP = 40 };
        public float Health { get; set; } = 30;
    }

    /// <summary>
    /// Records what the checker asked for. Scale keeps its last value after Hide, so it means
    /// something only while Shown is true.
    /// </summary>
    private sealed class Bars : IHealthBars
    {
        public bool Shown { get; private set; }
        public float Scale { get; private set; }

        public void ShowEnemy(EnemyModel model, float currentHp) => Shown = currentHp > 0;

        public void SetPosition(Vector3 screenPosition) { }

        public void SetScale(float scale) => Scale = scale;

        public void Hide() => Shown = false;
    }
}
