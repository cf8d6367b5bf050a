using MapRoute = Survival.GlobalMap.Route;

namespace Survival.Tests.GlobalMap;

public sealed class TravelTests
{
    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(5, 3, 4)]
    [InlineData(8, 3, 7)]
    [InlineData(11, 3, 10)]
    public void A_route_is_measured_along_its_corners_even_with_a_repeated_point(float distance, float x, float z)
    {
        var route = new MapRoute([new(0, 0, 0), new(0, 0, 0), new(3, 0, 4), new(3, 0, 10)]);
        Assert.True(Vector3.Distance(new(x, 0, z), route.GetPoint(distance)) < 0.001f);
    }

    [Fact]
    public void Progress_follows_the_clock_between_the_two_ticks()
    {
        var travel = new TravelModel(new([Vector3.Zero, Vector3.UnitX]), null, new()) { Time = 100, MinTime = 20 };
        var start = new DateTime(2030, 1, 1).Ticks;
        Assert.Equal(1, travel.GetTravelProgress(0));

        travel.SetUp(start, fast: true);

        Assert.Equal(
            [0, 0.25f, 1],
            new[] { -5, 5, 50 }.Select(second => travel.GetTravelProgress(start + second * TimeSpan.TicksPerSecond))
        );
    }

    [Fact]
    public void A_travel_to_where_the_raft_stands_is_complete_and_stays_there()
    {
        var travel = new TravelModel(new([Vector3.One, Vector3.One]), null, new()) { StartTick = 10, EndTick = 20 };
        Assert.Equal(1, travel.GetTravelProgress(10));
        Assert.Equal(Vector3.One, travel.GetWayPoint(0.5f));
    }

    [Fact]
    public void The_end_of_a_travel_is_announced_while_the_raft_still_holds_it_and_only_once()
    {
        using var run = Runtime.Headless();
        var raft = new RaftAI(new PathRequester());
        Scene.Active.Add(new SceneObject("Raft") { raft });
        var travel = new TravelModel(new([Vector3.Zero, Vector3.UnitX]), null, new()) { StartTick = 0, EndTick = 10 };
        (raft.Travel, raft.Position) = (travel, Vector3.Zero);
        var finish = new FinishTravelSignal();
        List<TravelModel?> held = [];
        finish.Listen(_ => held.Add(raft.Travel));
        var controller = new RaftAIController(raft, new Ended(), finish);

        controller.Tick();
        controller.Tick();

        Assert.Equal([travel], held);
        Assert.Null(raft.Travel);
        Assert.Equal(Vector3.UnitX, raft.Position);
    }

    [Theory]
    [InlineData(2, 0.005f, 2)]
    [InlineData(0, -10, -0.15f)]
    public void The_edge_of_the_map_pulls_the_camera_back(float motion, float overshoot, float expected) =>
        Assert.Equal(expected, CameraController.GetElasticDeltaMove(motion, overshoot), 0.0001f);

    private sealed class Ended : ITickService
    {
        public long GetTick() => 20;

        public float ConvertToUpt(float speed) => speed / TimeSpan.TicksPerSecond;

        public float ConvertToSecond(long tick) => tick / TimeSpan.TicksPerSecond;

        public long ConvertToTick(float second) => (long)(second * TimeSpan.TicksPerSecond);
    }
}
