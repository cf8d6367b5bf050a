/*
 * Registers a builder for each land enemy under its "Enemy/" name. The walking and crawling
 * creatures start from Body, which gives them a collider, target search, attack, model and
 * mortality, and then gain a head, an animator, a voice, a manager and, except for the snake,
 * legs. The gate is assembled by hand, since it neither searches for targets, strikes nor moves.
 * Both ways pass through Marked, which places the health bar's mark and the point a turn aims at.
 */
using Survival.Art;
using Survival.Core;
using Survival.Player;

namespace Survival.Ai;

/// <summary>The enemies of the locations, put together from their models and components.</summary>
internal static class LandEnemyTemplates
{
    /// <summary>Clear above the skull on the gate, where the quest's dot marks it.</summary>
    private const float GateBarHeight = 2.9f;

    // Where the use key's turn aims at the gate: about the eye's height, for the bar's height above it tilted the view
    // further up at each press as the player walked in to strike.
    private const float GateAimHeight = 1.5f;

    /// <summary>
    /// Each name is used twice in Bandit: to find the weapon's node inside the figure, and as the
    /// name that its WeaponObject carries.
    /// </summary>
    private static readonly string[] Blades = ["Club", "Machete"],
        Guns = ["Pistol", "Longrifle"];

    /// <summary>
    /// What is handed over are functions, not finished enemies, so each run of one builds a new
    /// object with its own components.
    /// </summary>
    public static void Register(AssetCatalog assets)
    {
        assets.Add("Enemy/Snake", Snake);
        assets.Add("Enemy/Wolf", Wolf);
        assets.Add("Enemy/BanditMelee", () => Bandit("BanditMelee", onRoute: true, Blades));
        assets.Add("Enemy/BanditShooter", () => Bandit("BanditShooter", onRoute: true, Guns));
        // Guards share the figures and weapons of the route walkers; only onRoute differs, and
        // with it the components added last.
        assets.Add("Enemy/BanditMeleeGuard", () => Bandit("BanditMelee", onRoute: false, Blades));
        assets.Add("Enemy/BanditShooterGuard", () => Bandit("BanditShooter", onRoute: false, Guns));
        assets.Add("Enemy/GateEnemy1", Gate);
    }

    private static SceneObject Snake()
    {
        var snake = Body("Snake", radius: 0.55f, height: 1.5f).WithHead("Jaw", 0.2f, default);
        snake.Require<Animator>();
        // Arguments are evaluated before With runs, so Voice has already added the audio source
        // and the sounds to the snake by the time the animator and manager are handed over.
        return snake.With(new SnakeAnimator(), Voice(snake, "snake"), new SnakeManager());
    }

    private static SceneObject Wolf()
    {
        var wolf = Body("Wolf", radius: 0.55f, height: 1.4f).WithHead("Head", 0.22f, new(0, 0.12f, 0.28f));
        wolf.Require<Animator>();
        return wolf.With(new WolfAnimator(), Voice(wolf, "wolf"), Legs(wolf), new IndependentEnemyManagerWithMove());
    }

    /// <summary>A bandit of the figure <paramref name="figure"/>: one that walks a route, or one that guards its post.</summary>
    private static SceneObject Bandit(string figure, bool onRoute, string[] weapons)
    {
        var bandit = Body(figure, radius: 0.4f, height: 1.85f).WithHead("Neck", 0.2f, Vector3.Up * 0.17f);
        // A figure that lacks a node of this name is passed over without an error, and that weapon
        // is then not available on it.
        foreach (var weapon in weapons)
            bandit.FindDeep(weapon)?.Add(new WeaponObject(weapon));
        bandit.Require<Animator>();
        bandit.With(new BanditAnimator(), Voice(bandit, "bandit"), Legs(bandit), new EnemyWeaponChanger());
        return onRoute
            ? bandit.With(new IndependentEnemyCustomWaypoints(), new DynamicBanditManager())
            : bandit.With(new StaticBanditEnemyManager());
    }

    private static SceneObject Gate()
    {
        // Kept in locals because they are needed again below: the voice plays through the source,
        // and the animator works on the model and the shape.
        var (model, shape, source) = (
            Models.Create("Creatures/GateEnemy1"),
            BoxCollider.Standing(new(6, 4, 0.6f)),
            new AudioSource { Spatial = true }
        );
        var gate = new SceneObject("Gate")
        {
            model,
            shape,
            source,
            new IndependentEnemyModel(),
            new IndependentEnemyMortal(),
        }.On("Enemy", IndependentEnemyManager.Tag);
        // The empty attack and locate names make those two calls silent, as the voice skips an
        // empty name.
        gate.Add(new IndependentEnemySounds(source, "", "", ["gate_hit"], "gate_break"));
        var splinters = Effects.Create("Splinters", autoPlay: false).Placed(Vector3.Up * 1.5f);
        gate.Add(splinters);
        gate.Add(new GateEnemyAnimator(splinters, model, shape));
        return Marked(gate, GateBarHeight, GateAimHeight).With(new GateEnemyManagerForBiome());
    }

    /// <summary>
    /// The capsule's centre is lifted by half its height so that it stands on the creature's
    /// origin: the wolf's, 1.4 high, is centred at 0.7.
    /// </summary>
    private static SceneObject Body(string uid, float radius, float height) =>
        Marked(Models.Create($"Creatures/{uid}"), height)
            .On("Enemy", IndependentEnemyManager.Tag)
            .With(
                new CapsuleCollider
                {
                    Radius = radius,
                    Height = height,
                    Center = Vector3.Up * height / 2,
                },
                new IndependentEnemyTargetsDetector(),
                new IndependentEnemyAttack(),
                new IndependentEnemyModel(),
                new IndependentEnemyMortal()
            );

    /// <param name="aimHeight">Where a turn towards it aims, when that is not where its health bar stands.</param>
    private static SceneObject Marked(SceneObject enemy, float height, float? aimHeight = null)
    {
        var overhead = enemy.Add(
            new SceneObject("Overhead") { new HealthBarPositionMark() }.Placed(Vector3.Up * height)
        );
        // Without an aim height the overhead mark doubles as the aim point; with one, a separate
        // child is made, as for the gate with its bar at 2.9 and its aim at 1.5.
        var aim = aimHeight is { } at ? enemy.Add(new SceneObject("Aim").Placed(Vector3.Up * at)) : overhead;
        return enemy.With(new IndependentEnemyDropContainer(), new DamageView(aim.Transform));
    }

    /// <summary>
    /// The kind is the prefix of the sound names: "wolf" gives wolf_attack, wolf_locate, wolf_hit
    /// and wolf_death. The source is added to the enemy first, as the voice takes it in its
    /// constructor.
    /// </summary>
    private static IndependentEnemySounds Voice(SceneObject enemy, string kind) =>
        enemy.Add(
            new IndependentEnemySounds(
                enemy.Add(new AudioSource { Spatial = true }),
                $"{kind}_attack",
                $"{kind}_locate",
                [$"{kind}_hit"],
                $"{kind}_death"
            )
        );

    /// <summary>
    /// The agent is added first and starts stopped, so the enemy has no movement of its own until
    /// something releases it.
    /// </summary>
    private static IndependentEnemyMoverToTarget Legs(SceneObject enemy) =>
        enemy
            .With(new NavAgent { IsStopped = true })
            .With(new PathRequester())
            .Add(new IndependentEnemyMoverToTarget());
}
