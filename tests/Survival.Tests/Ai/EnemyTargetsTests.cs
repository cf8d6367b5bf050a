/*
 * Checks the registry that tells an enemy which targets to go for: their order by priority,
 * targets that draw only certain enemies, and baits that wear out. A target reaches the manager
 * through the shared `_created` signal, so the tests use Announce, which puts the target into the
 * active scene and then fires the signal. Queries are made by the asker's name. Dispose drops the
 * manager before the engine run it works in.
 */
using Ostrel.Engine;
using Survival.Ai;

namespace Survival.Tests.Ai;

public sealed class EnemyTargetsTests : IDisposable
{
    private readonly Runtime _run = Runtime.Headless();
    private readonly EnemyTargetCreate _created = new();
    private readonly EnemyTargetsManager _targets;

    public EnemyTargetsTests() => _targets = new(_created);

    public void Dispose()
    {
        _targets.Dispose();
        _run.Dispose();
    }

    private T Announce<T>(T target)
        where T : AbstractEnemyTarget
    {
        SceneManager.Active.Add(new SceneObject(typeof(T).Name) { target });
        _created.Fire(target);
        return target;
    }

    private BaitEnemyTarget Bait(int hp)
    {
        var bait = Announce(new BaitEnemyTarget());
        bait.SetHp(hp);
        return bait;
    }

    private sealed class Player : AbstractEnemyTarget
    {
        public override int Priority => 100;
        public override bool IsDamageable => true;

        public override void DoDamage(int damage, string enemyName) { }
    }

    [Fact]
    public void A_bait_draws_only_the_monster_and_every_target_of_the_top_priority_is_listed()
    {
        Assert.Null(_targets.GetMorePriority("Monster"));
        Assert.Empty(_targets.GetSomeMorePriority("Monster"));

        var player = Announce(new Player());
        var (first, second) = (Bait(3), Bait(3));
        var post = Announce(new CustomWayPointEnemyTarget("Route", 100));
        var reserved = Announce(new CustomWayPointEnemyTarget("Route", 1000) { OnlyForSpecialEnemies = ["Wolf"] });
        // The player is announced a second time; the count of 5 below holds only if the repeat
        // adds no second entry.
        _created.Fire(player);

        Assert.IsType<BaitEnemyTarget>(_targets.GetMorePriority("Monster"));
        // The player and the post tie at 100, so either will do; the baits at 1000 do not draw the
        // Spider.
        Assert.Contains(_targets.GetMorePriority("Spider"), new IEnemyTarget[] { player, post });
        // The Monster's top level is 1000, and its list holds the targets of that level in the
        // order they were announced, the Wolf's waypoint included. For BanditMelee the top is 100.
        Assert.Equal([first, second, reserved], _targets.GetSomeMorePriority("Monster"));
        Assert.Equal([player, post], _targets.GetSomeMorePriority("BanditMelee"));
        Assert.Equal(5, _targets.GetAll().Count);
        Assert.Equal([1000, 1000, 1000, 100, 100], _targets.GetAll().Select(target => target.Priority));
    }

    /// <summary>Every creature asks every few frames, so asking takes nothing from the heap.</summary>
    [Fact]
    public void Asking_for_the_top_targets_again_and_again_takes_nothing_from_the_heap()
    {
        Announce(new Player());
        Bait(3);
        Announce(new CustomWayPointEnemyTarget("Route", 1000) { OnlyForSpecialEnemies = ["Wolf"] });
        string[] askers = ["Monster", "BanditMelee", "Wolf"];
        // One round is asked before the measuring, so what a first question from each asker may
        // set up is not counted.
        foreach (var asker in askers)
            _targets.GetSomeMorePriority(asker);

        Assert.Equal(
            0,
            HeapUse.Least(() =>
            {
                for (var round = 0; round < 10; round++)
                    foreach (var asker in askers)
                        _targets.GetSomeMorePriority(asker);
            })
        );
    }

    /// <summary>
    /// With 3 points two blows leave the bait standing and the third ends it; a bait set to 0
    /// points still takes one blow to go.
    /// </summary>
    [Theory]
    [InlineData(3, 3)]
    [InlineData(1, 1)]
    [InlineData(0, 1)]
    public void A_bait_loses_one_point_a_blow_whatever_the_damage_and_leaves_the_registry_at_once(int hp, int blows)
    {
        var bait = Bait(hp);
        var gone = 0;
        bait.ListenOnDestroy(_ => gone++);
        bait.Transform.Position = new(4, 0, 2);

        for (var blow = 1; blow < blows; blow++)
            bait.DoDamage(500, "Monster");
        Assert.False(bait.IsDestroyed);
        bait.DoDamage(1, "Monster");

        Assert.True(bait.IsDestroyed);
        Assert.Equal(1, gone);
        Assert.Null(_targets.GetMorePriority("Monster"));
        // The destroyed bait still answers with its last position.
        Assert.Equal(new Vector3(4, 0, 2), bait.GetPosition());
    }
}
