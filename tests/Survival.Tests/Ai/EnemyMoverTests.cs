/*
 * Walks an enemy over a real floor with a navigation graph and checks the ways it asks for, the
 * corners it steers for and its arrival. The constructor lays the ground and the graph, Put adds a
 * thing to the active scene, and Walker adds an enemy whose mover works with a PathRequester and a
 * NavAgent. Ways asked for are counted through the log, where a line starting with PathLine ends
 * in True for a failure and False for a success.
 */
using System.Numerics;
using Ostrel.Engine;
using Ostrel.Engine.Navigation;
using Ostrel.Engine.Physics;
using Ostrel.Engine.Scenes;
using Survival.Ai;

namespace Survival.Tests.Ai;

/// <summary>A location enemy's legs: a way asked for twice a second, walked corner by corner.</summary>
public sealed class EnemyMoverTests : IDisposable
{
    private const string PathLine = "A path was calculated. Did it fail with an error? ";

    private static readonly Vector3 s_south = new(0, 0, -5),
        s_north = new(0, 0, 5);

    private readonly Runtime _run = Runtime.Headless();
    private readonly List<string> _lines = [];

    public EnemyMoverTests()
    {
        // The box is 1 thick and centred at -0.5, so its top is at height 0, where the walkers and
        // goals are.
        Put(new BoxCollider { Size = new(24, 1, 24) }, new(0, -0.5f, 0));
        Put(new NavGraph(), Vector3.Zero);
        Log.Written += entry => _lines.Add(entry.Message);
    }

    public void Dispose() => _run.Dispose();

    private static T Put<T>(T component, Vector3 position)
        where T : Component
    {
        var thing = new SceneObject("Thing") { component };
        thing.Transform.Position = position;
        Scene.Active.Add(thing);
        return component;
    }

    /// <summary>
    /// The agent starts out stopped, so it is up to the mover to set it going.
    /// </summary>
    private static (IndependentEnemyMoverToTarget Mover, NavAgent Agent) Walker()
    {
        var walker = new SceneObject("Walker")
        {
            new NavAgent { IsStopped = true },
            new PathRequester(),
            new IndependentEnemyMoverToTarget(),
        };
        walker.Transform.Position = s_south;
        Scene.Active.Add(walker);
        return (walker.Get<IndependentEnemyMoverToTarget>()!, walker.Get<NavAgent>()!);
    }

    private List<string> PathLines() => [.. _lines.Where(line => line.StartsWith(PathLine))];

    [Fact]
    public void A_walker_steers_for_the_corners_of_its_way_asks_again_each_half_second_and_arrives_once()
    {
        // The wall runs from -4 to 4 in x across the straight way north, so the walker has to go
        // round an end of it. A destination at 3.5 or more to either side shows that it was
        // steered for a corner there and not straight for the goal.
        Put(new BoxCollider { Size = new(8, 2, 0.05f) }, new(0, 1, 0));
        var (mover, agent) = Walker();
        mover.SetSpeed(3, 6);
        var arrivals = 0;
        mover.MoveTo(s_north, () => arrivals++);

        var steeredAside = false;
        var frames = 0;
        // Ends when the mover says it has stopped, or after 900 frames so that a walker that never
        // arrives cannot hang the test.
        for (; frames < 900 && mover.IsMoveNow(); frames++)
        {
            _run.Step(1);
            steeredAside |= agent.Destination is { X: <= -3.5f or >= 3.5f };
        }

        Assert.Equal(1, arrivals);
        Assert.False(mover.IsMoveNow());
        Assert.True(
            Vector3.Distance(s_north, agent.Transform.Position) < 0.3f,
            $"stopped at {agent.Transform.Position}"
        );
        Assert.True(steeredAside, "the agent was only ever given the end of the way");
        // Thirty frames make half a second, so a walk of 240 frames should ask about 8 times; one
        // more or one less is allowed.
        var lines = PathLines();
        Assert.All(lines, line => Assert.Equal(PathLine + "False", line));
        // One way at the start and one each half second after it, while the walk lasts.
        Assert.InRange(lines.Count, frames / 30 - 1, frames / 30 + 1);

        // Two more seconds at the goal must bring neither a second arrival nor another request.
        _run.Step(120);
        Assert.Equal(1, arrivals);
        Assert.Equal(lines.Count, PathLines().Count);
    }

    [Fact]
    public void A_way_that_cannot_be_found_is_told_and_the_walker_keeps_to_the_way_it_had()
    {
        // At 30 wide the fence overhangs the ground, which is 24, on both sides, so no way leads
        // round it.
        var fence = Put(new BoxCollider { Size = new(30, 2, 0.1f) }, new(0, 1, 0));
        var (mover, agent) = Walker();
        mover.SetSpeed(3, 6);
        mover.MoveTo(s_north, null);
        _run.Step(60);

        Assert.Contains(PathLine + "True", PathLines());
        Assert.DoesNotContain(PathLine + "False", PathLines());
        Assert.True(
            Vector3.Distance(s_south, agent.Transform.Position) < 0.01f,
            $"walked to {agent.Transform.Position}"
        );

        fence.Enabled = true;
        // This goal lies on the walker's own side, 8 away. After 15 frames on that way it is sent
        // north, where none can be found; the 195 frames in all, 3.25 seconds at speed 3, are
        // enough to finish the first way.
        mover.MoveTo(new(8, 0, -5), null);
        _run.Step(15);
        mover.MoveTo(s_north, null);
        _run.Step(180);
        Assert.True(agent.Transform.Position is { X: > 6, Z: < 0 }, $"left the old way for {agent.Transform.Position}");
    }
}
