using System.Numerics;
using Ostrel.Engine;
using Ostrel.Engine.Physics;
using Ostrel.Engine.Scenes;
using Survival.Ai;

namespace Survival.Tests.Ai;

public sealed class IndependentEnemyAttackTests : IDisposable
{
    private readonly Runtime _run = Runtime.Headless();

    public void Dispose() => _run.Dispose();

    private sealed class Prey(Vector3 at) : IEnemyTarget
    {
        public int Priority => 100;
        public List<string> OnlyForSpecialEnemies { get; } = [];
        public bool IsDamageable => true;
        public bool IsDestroyed => false;

        public List<int> Blows { get; } = [];

        public void DoDamage(int damage, string enemyName) => Blows.Add(damage);

        public void DoDamage(int damage, string enemyName, Vector3 from) => Blows.Add(damage);

        public Vector3 GetPosition() => at;

        public Quaternion GetRotation() => Quaternion.Identity;

        public float GetAngleView() => 60;

        public void ListenOnDestroy(Action<IEnemyTarget> callback) { }

        public int CompareTo(IEnemyTarget? other) => (other?.Priority ?? 0) - Priority;
    }

    private static IndependentEnemyAttack Enemy(float? clubHeight)
    {
        var enemy = new SceneObject("Enemy");
        var attack = enemy.Add(new IndependentEnemyAttack());
        if (clubHeight is { } height)
        {
            var club = new SceneObject("Club") { new WeaponObject("Club") };
            club.Transform.LocalPosition = Vector3.Up * height;
            enemy.Add(club);
        }
        SceneManager.Active.Add(enemy);
        return attack;
    }

    private static void Wall(float bottom, float top)
    {
        var wall = new SceneObject("Wall") { new BoxCollider { Size = new(2, top - bottom, 0.2f) } }.On(
            "Default",
            "Wall"
        );
        wall.Transform.Position = new(0, (bottom + top) / 2, 1);
        SceneManager.Active.Add(wall);
    }

    // The prey stands 2 m ahead, its point 0.4 m up; a wall crosses half-way. A low wall stops the jaws' lines
    // (0.25-0.45 m up) but not a club swung at 1 m; a high wall the other way round.
    [Theory]
    [InlineData(null, 0f, 0.6f, false)]
    [InlineData(null, 0.65f, 1.2f, true)]
    [InlineData(1f, 0f, 0.6f, true)]
    [InlineData(1f, 0.65f, 1.2f, false)]
    public void A_line_judged_from_another_place_follows_the_rule_of_the_strike(
        float? clubHeight,
        float wallBottom,
        float wallTop,
        bool clear
    )
    {
        var attack = Enemy(clubHeight);
        Wall(wallBottom, wallTop);
        _run.Step();
        var prey = new Prey(new(0, 0.4f, 2));

        Assert.Equal(clear, attack.IsNearTarget(prey, 3));
        Assert.Equal(clear, attack.IsLineClearFrom(Vector3.Zero, prey));
        // From a place past the wall nothing stands between.
        Assert.True(attack.IsLineClearFrom(new(0, 0, 1.5f), prey));
    }

    // A certain miss of a gun lands nothing, where a blow of 0 would still cost the player the least damage;
    // a blade never misses whatever its row says.
    [Theory]
    [InlineData(1, 0)]
    [InlineData(0, 1)]
    public void A_gun_that_always_misses_lands_no_blow_and_a_blade_never_misses(int type, int blows)
    {
        var attack = Enemy(null);
        var prey = new Prey(new(0, 0.4f, 1));
        var weapon = new EnemyWeaponEntity
        {
            Type = type,
            MinDamage = 4,
            MaxDamage = 6,
            MissChance = 100,
        };

        attack.Attack(prey, new EnemyModel { WeaponEntities = [weapon] });

        Assert.Equal(blows, prey.Blows.Count);
        Assert.All(prey.Blows, damage => Assert.InRange(damage, 4, 6));
    }
}
