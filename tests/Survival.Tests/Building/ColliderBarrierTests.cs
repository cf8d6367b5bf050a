/*
 * Drives the barrier manager in a headless runtime through two signals that the tests fire by
 * hand: a part was built, and the tutorial ended. The manager takes its barrier from the nested
 * Source. Floor makes a part's record and its scene object together, and WallsUp counts the
 * colliders still enabled under that object. Frames are stepped between building and counting.
 */
namespace Survival.Tests.Building;

/// <summary>The tutorial's walls round the starting raft: only the raft's outer edge blocks.</summary>
public sealed class ColliderBarrierTests : IDisposable
{
    private const float Grid = 2;

    private readonly Runtime _run = Runtime.Headless();
    private readonly NewBuildInstaller.BuildNow _buildNow = new();
    private readonly TutorialDone _tutorialDone = new();
    private readonly ColliderBarriersManager _barriers;

    public ColliderBarrierTests() => _barriers = new(_buildNow, _tutorialDone, new Source());

    public void Dispose()
    {
        // The manager goes first, while the runtime it was made in still stands.
        _barriers.Dispose();
        _run.Dispose();
    }

    [Fact]
    public void A_lone_floor_is_walled_on_every_side_and_a_neighbour_built_later_opens_the_side_between()
    {
        var first = Floor("WoodenFoundation", 0);
        _barriers.BuildColliders([new(first.Value, first.Object, NewConstructionTypes.Floor)]);
        _run.Step(2);
        Assert.Equal(4, WallsUp(first.Object));

        var second = Floor("WoodenFoundation", Grid);
        _buildNow.Fire(second.Value, second.Object);
        _run.Step(2);
        var chest = Floor("Chest", 10);
        _buildNow.Fire(chest.Value, chest.Object);

        // The shared side opens on both floors, so each keeps 4 − 1 = 3 walls. The chest was
        // announced by the same signal but is no floor, so it gets no barrier.
        Assert.Equal((3, 3), (WallsUp(first.Object), WallsUp(second.Object)));
        Assert.Null(chest.Object.GetInChildren<ModernColliderBarrier>());
    }

    [Fact]
    public void The_tutorials_end_lowers_every_wall_for_good_and_walls_no_floor_built_after_it()
    {
        var first = Floor("WoodenFoundation", 0);
        _barriers.BuildColliders([new(first.Value, first.Object, NewConstructionTypes.Floor)]);
        _run.Step(2);

        // The signal carries a flag: false leaves all four walls standing, and true takes them
        // down.
        _tutorialDone.Fire(false);
        Assert.Equal(4, WallsUp(first.Object));

        _tutorialDone.Fire(true);
        var later = Floor("WoodenFoundation", 10);
        _buildNow.Fire(later.Value, later.Object);
        _run.Step(2);

        Assert.Equal(0, WallsUp(first.Object));
        Assert.Null(later.Object.GetInChildren<ModernColliderBarrier>());
    }

    private static (NewBuildValue Value, SceneObject Object) Floor(string uid, float x)
    {
        var floor = SceneManager.Active.Add(
            new SceneObject(uid) { new BoxCollider { Size = new(Grid, 0.2f, Grid) } }.On("Foundation")
        );
        floor.Transform.Position = new(x, 0, 0);
        return (new NewBuildValue { Uid = uid, Position = new(x, 0, 0) }, floor);
    }

    /// <summary>
    /// Zero means either no barrier at all or a barrier with its walls switched off, which is why
    /// the tests check separately for a missing barrier.
    /// </summary>
    private static int WallsUp(SceneObject floor) =>
        floor
            .GetInChildren<ModernColliderBarrier>()
            ?.SceneObject.GetAllInChildren<Collider>()
            .Count(wall => wall.Enabled)
        ?? 0;

    /// <summary>The barrier template of the game: a wall on each side, each standing over the neighbouring cell.</summary>
    private sealed class Source : IConstructionSource
    {
        public Template? GetConstructionPrefab(string uid) =>
            uid == ColliderBarriersManager.BarrierUid ? new Template(uid, Barrier) : null;

        private static SceneObject Barrier()
        {
            var barrier = new SceneObject(ColliderBarriersManager.BarrierUid) { new ModernColliderBarrier() };
            // A wall's centre lies (2 + 0.3) / 2 = 1.15 from the floor's centre. Being 0.3 thick,
            // it reaches from 1.0, the floor's edge, to 1.3, so it takes no room from the floor
            // itself.
            foreach (var side in NewBuildData.Near)
                barrier.Add(
                    new SceneObject("Collider")
                    {
                        BoxCollider.Standing(new(side.X == 0 ? Grid : 0.3f, 4, side.Z == 0 ? Grid : 0.3f)),
                    }.Placed(side * (Grid + 0.3f) / 2)
                );
            return barrier;
        }
    }
}
