/*
 * Checks path finding, walking agents, links, delayed requests and behaviour trees on the stage
 * that PhysicsStage provides. The constructor lays a floor and puts one graph on it; a test then
 * adds its walls before it first asks the graph anything. A collider switched off after that is
 * followed by Rebake, while a link added later is used without it. Time passes through Run.Step,
 * sixty steps to the second, so agents, requests and waits get no further between calls.
 */
using Ostrel.Engine.Navigation;
using Ostrel.Engine.Tests.Physics;

namespace Ostrel.Engine.Tests.Navigation;

public sealed class NavigationTests : PhysicsStage
{
    private static readonly Vector3 s_south = new(0, 0, -5),
        s_north = new(0, 0, 5);

    private readonly NavGraph _graph;

    public NavigationTests()
    {
        Floor(24);
        _graph = Put(new NavGraph(), Vector3.Zero);
    }

    [Fact]
    public void An_agent_walks_round_a_thin_wall()
    {
        // Covers x from -4 to 4 on the straight line between the two points, so the way has to
        // pass one of its ends.
        Box(new(0, 1, 0), new(8, 2, 0.05f));
        var agent = Put(new NavAgent { Destination = s_north }, s_south);

        for (var step = 0; step < 600 && !agent.ReachedEndOfPath; step++)
        {
            Run.Step(1);
            Assert.False(
                agent.Transform.Position is { X: > -4 and < 4, Z: > -0.1f and < 0.1f },
                $"the agent is at {agent.Transform.Position}"
            );
        }

        Assert.True(
            Vector3.Distance(s_north, agent.Transform.Position) < 0.3f,
            $"Vector3.Distance(s_north, agent.Transform.Position) is {Vector3.Distance(s_north, agent.Transform.Position)}"
        );
        // A straight way has two points, so three is the least that goes round the wall; more than
        // six would mean needless corners.
        Assert.InRange(_graph.FindPath(s_south, s_north).Points.Count, 3, 6);
    }

    [Fact]
    public void Searching_round_a_wall_again_takes_from_the_heap_only_the_way_it_answers()
    {
        Box(new(0, 1, 0), new(8, 2, 0.05f));
        var first = _graph.FindPath(s_south, s_north);

        // Assigned here because the compiler does not count an assignment made inside the lambda.
        var again = first;
        var taken = HeapUse.Least(() => again = _graph.FindPath(s_south, s_north));

        Assert.Equal(first.Points, again.Points);
        Assert.True(again.IsComplete);
        // The way itself: its record, its list and the list's corners.
        Assert.InRange(taken, 1, 256);
    }

    /// <summary>
    /// A walker searches again every half second, and an agent plans again as its destination moves: into lists that
    /// they keep, the same way is found, and neither the search nor the agent's walk takes anything from the heap.
    /// </summary>
    [Fact]
    public void Searching_again_into_a_kept_list_and_walking_to_a_moving_goal_take_nothing_from_the_heap()
    {
        Box(new(0, 1, 0), new(8, 2, 0.05f));
        var first = _graph.FindPath(s_south, s_north);
        // The answer has to replace what the list holds: were it added, a second run would double
        // the corners.
        List<Vector3> corners = [];
        var isComplete = false;

        var taken = HeapUse.Least(() => isComplete = _graph.FindPath(s_south, s_north, corners));

        Assert.Equal(first.Points, corners);
        Assert.True(isComplete);
        Assert.Equal(0, taken);

        var agent = Put(new NavAgent { Destination = s_north }, s_south);
        Run.Step(10);
        var turns = 0;
        Assert.Equal(
            0,
            HeapUse.Least(() =>
            {
                for (var i = 0; i < 4; i++, turns++)
                {
                    // x swings between -0.5 on even turns and 0.5 on odd ones, so each turn sets a
                    // new goal.
                    agent.Destination = s_north + new Vector3(turns % 2 - 0.5f, 0, 0);
                    Run.Step(20);
                }
            })
        );
        // An agent that stood still would take nothing either, so it must be shown to have walked.
        Assert.True(
            Vector3.Distance(agent.Transform.Position, s_south) > 2,
            $"the agent is at {agent.Transform.Position}"
        );
    }

    [Fact]
    public void A_fence_divides_the_ground_until_it_is_gone()
    {
        // At 30 wide it leaves no way round its ends, unlike the walls of 8.
        var fence = Box(new(0, 1, 0), new(30, 2, 0.1f));
        Assert.False(NavGraph.CanReach(s_south, s_north));
        Assert.True(NavGraph.CanReach(s_south, new(8, 0, -8)));
        Assert.False(_graph.FindPath(s_south, s_north).IsComplete);

        fence.Enabled = false;
        _graph.Rebake();

        Assert.True(NavGraph.CanReach(s_south, s_north));
    }

    [Fact]
    public void A_roof_is_reached_only_by_its_link()
    {
        Box(new(0, 3, 5), new(4, 0.2f, 4));
        // The roof's top is at 3 + 0.1 = 3.1, straight above s_north, so the two goals differ only
        // in height.
        var roof = s_north + Vector3.Up * 3.1f;
        Assert.True(NavGraph.CanReach(s_south, s_north));
        Assert.False(NavGraph.CanReach(s_south, roof));

        Put(new NavLink { Start = new(0, 0, 2), End = new(0, 3.1f, 4) }, Vector3.Zero);

        Assert.True(NavGraph.CanReach(s_south, roof));
    }

    [Fact]
    public void A_request_is_answered_on_a_later_frame()
    {
        var requester = Put(new PathRequester(), Vector3.Zero);
        NavPath? path = null;

        requester.Request(s_south, s_north, found => path = found);
        Assert.Null(path);
        Run.Step(2);

        Assert.Equal([s_south, s_north], path?.Points);
        Assert.True(requester.IsIdle);

        // Into a list of the caller's, which holds what it held until the answer comes.
        List<Vector3> corners = [s_north];
        // Null until the callback runs, which tells no answer yet from an answer of false.
        bool? reaches = null;
        requester.Request(s_north, s_south, corners, found => reaches = found);
        Assert.Equal([s_north], corners);
        Assert.Null(reaches);
        Run.Step(2);

        Assert.Equal([s_north, s_south], corners);
        Assert.True(reaches);
    }

    [Fact]
    public void A_running_tree_resumes_at_its_wait_and_starts_over_once_it_has_finished()
    {
        int guards = 0,
            starts = 0,
            ends = 0;
        // The counting conditions always hold, so each number tells how often its node was run.
        // Ninety steps are 1.5 seconds: the wait of one second ends once, the tree starts over,
        // and the second wait is still going on. Guard and start thus count 2 and end 1; a tree
        // that began afresh at each tick would count 90 guards.
        var tree = new BehaviourTree(
            TreeNode.Parallel(
                "root",
                TreeNode.Condition("guard", () => ++guards > 0),
                TreeNode.Selector(
                    "choice",
                    TreeNode.Condition("never", () => false),
                    TreeNode.Sequence(
                        "job",
                        TreeNode.Condition("start", () => ++starts > 0),
                        TreeNode.Wait("wait", 1),
                        TreeNode.Condition("end", () => ++ends > 0)
                    )
                )
            )
        );

        for (var step = 0; step < 90; step++)
        {
            tree.Tick();
            Run.Step(1);
        }

        Assert.Equal((2, 2, 1), (guards, starts, ends));
    }
}
