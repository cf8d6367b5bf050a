/*
 * Drives gate enemies through the signals of a loaded scene and compares what they report. Load
 * builds the scene, fills each gate's health, calls Init and then subscribes `_heard` to the
 * outgoing signals; Hit plays the player's part by firing the damage signal. Reports are kept as
 * lines of text, so the tests fix their order as well as their content. Each test loads two gates
 * and strikes one, to show that the other keeps its health.
 */
using Ostrel.Engine;
using Ostrel.Engine.Injection;
using Ostrel.Engine.Scenes;
using Survival.Ai;
using Survival.Core;
using Survival.Player;
using Survival.Ui;

namespace Survival.Tests.Ai;

/// <summary>The two gates: the one that shrugs off weak blows, and the biome's, which reports its hits and its fall.</summary>
public sealed class GateTests : IDisposable
{
    private const float MinDamage = 6;

    private readonly Runtime _run = Runtime.Headless();
    private readonly List<string> _heard = [];

    public void Dispose() => _run.Dispose();

    /// <summary>
    /// The signals that Load and Hit resolve have to be declared here; the scene receives them
    /// through the installer handed over with it.
    /// </summary>
    private sealed class YardSignals : Installer
    {
        public override void InstallBindings()
        {
            Container.DeclareSignal<PlayerDoesDamage>();
            Container.DeclareSignal<PauseSettings>();
            Container.DeclareSignal<StatisticsAdd>();
            Container.DeclareSignal<IndependentEnemyDyed>();
            Container.DeclareSignal<AlertsShow>();
        }
    }

    /// <summary>Loads a yard holding the given enemies, each given a row of 20 health, and listens to what they tell.</summary>
    private void Load<T>(params T[] enemies)
        where T : IndependentEnemyManager
    {
        // ToArray builds the bodies here, once; a lazy query would build them only when the
        // scene's builder runs through it, and anew on each run.
        var bodies = enemies
            .Select(
                (enemy, i) =>
                    new SceneObject($"Gate{i}")
                    {
                        new IndependentEnemyModel
                        {
                            Model = new() { Uid = "GateEnemy1", MaxHP = 20 },
                        },
                        new IndependentEnemyMortal(),
                        new StillEnemy(),
                        new QuietEnemy(),
                        enemy,
                    }
            )
            .ToArray();
        Assets.Catalog.AddScene(
            "Yard",
            scene =>
            {
                foreach (var body in bodies)
                    scene.Add(body);
            },
            () => [new YardSignals()]
        );
        SceneManager.Load("Yard");
        // The step stands between loading and set-up, so health and Init are given to enemies of a
        // scene that is already running.
        _run.Step();
        foreach (var enemy in enemies)
        {
            Health(enemy).Health = enemy.Model.MaxHP;
            enemy.Init();
        }
        // The signals are resolved through the first enemy, so Load needs at least one.
        // Subscribing after Init keeps reports made during set-up out of `_heard`.
        var any = enemies[0];
        any.Resolve<StatisticsAdd>().Subscribe((key, amount) => _heard.Add($"{key} {amount}"));
        any.Resolve<IndependentEnemyDyed>().Subscribe((uid, _) => _heard.Add($"dyed {uid}"));
        any.Resolve<AlertsShow>().Subscribe(key => _heard.Add($"alert {key}"));
    }

    private static IEnemyHealth Health(IndependentEnemyManager enemy) => enemy.SceneObject.Get<IEnemyHealth>()!;

    /// <summary>
    /// The signal names the struck scene object, and a gate has to tell by it whether the blow was
    /// its own.
    /// </summary>
    private static void Hit(IndependentEnemyManager enemy, float damage) =>
        enemy.Resolve<PlayerDoesDamage>().Fire(enemy.SceneObject, damage);

    [Fact]
    public void A_blow_up_to_the_least_damage_only_raises_the_alert_and_only_for_the_gate_hit()
    {
        var (gate, other) = (
            new GateEnemyManager(MinDamage, "Gate.WeakHit"),
            new GateEnemyManager(MinDamage, "Gate.WeakHit")
        );
        Load(gate, other);

        // The limit itself still counts as weak: a blow of exactly 6 costs no health.
        Hit(gate, MinDamage);
        Assert.Equal(["alert Gate.WeakHit"], _heard);
        Assert.Equal(20, Health(gate).Health);
        Assert.Equal(20, Health(other).Health);

        // A blow of 6.5 is over the limit and is taken whole, not just the half above it: 20 - 6.5
        // = 13.5. No second alert is raised.
        Hit(gate, MinDamage + 0.5f);
        Assert.Equal(20 - MinDamage - 0.5f, Health(gate).Health);
        Assert.Equal(["alert Gate.WeakHit"], _heard);
        Assert.Equal(20, Health(other).Health);
    }

    [Fact]
    public void The_biome_gate_counts_every_blow_and_its_killing_blow_after_its_fall()
    {
        var (gate, other) = (new GateEnemyManagerForBiome(), new GateEnemyManagerForBiome());
        Load(gate, other);

        // No blow is too weak for it: the one that puts back a saved wound may be as small as any.
        Hit(gate, 2);
        Assert.Equal(["hit.gate.enemy 2"], _heard);
        Assert.Equal(18, Health(gate).Health);

        _heard.Clear();
        // The blow of 30 meets 18 health. The hit is reported last, after the reports of the
        // death, and with the full 30 rather than the 18 that were left.
        Hit(gate, 30);
        Assert.Equal(
            ["enemy.dead.GateEnemy1 1", "dyed GateEnemy1", "destroy.gate.enemy 1", "hit.gate.enemy 30"],
            _heard
        );
        Assert.True(gate.IsDead);
        Assert.False(other.IsDead);
        Assert.Equal(20, Health(other).Health);
    }
}
