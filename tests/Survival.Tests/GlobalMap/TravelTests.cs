/*
 * Checks travel over the global map, from measuring a route to moving the raft, together with the
 * camera that looks on. Travel builds a model without ticks, and a test sets the start and end
 * before it asks for progress or lets the raft controller tick. Ended gives the controller one
 * fixed time, so a single Tick shows the raft at a chosen point of its journey. Tests that need a
 * scene make their own runtime and dispose of it at the end.
 */
using MapRoute = Survival.GlobalMap.Route;

namespace Survival.Tests.GlobalMap;

public sealed class TravelTests
{
    /// <summary>
    /// The legs are 0, 5 and 6 long, 11 in all. A distance of 8 is the whole 5 and 3 more along z,
    /// which gives (3, 0, 7). The repeated point makes a leg of length 0, which must not spoil the
    /// division within a leg.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(5, 3, 4)]
    [InlineData(8, 3, 7)]
    [InlineData(11, 3, 10)]
    public void A_route_is_measured_along_its_corners_even_with_a_repeated_point(float distance, float x, float z)
    {
        var route = new MapRoute(new([new(0, 0, 0), new(0, 0, 0), new(3, 0, 4), new(3, 0, 10)], true));
        // GetWayPoint takes a share of the route from 0 to 1, so the distance is divided by the
        // whole length.
        var point = new TravelModel { Route = route }.GetWayPoint(distance / route.Distance);
        Assert.True(Vector3.Distance(new(x, 0, z), point) < 0.001f, $"the point at {distance} is {point}");
    }

    [Fact]
    public void Progress_follows_the_clock_between_the_two_ticks()
    {
        var travel = Travel(Vector3.Zero, Vector3.UnitX);
        var start = new DateTime(2030, 1, 1).Ticks;
        // Both ticks are still 0 here; a travel without a time span counts as complete.
        Assert.Equal(1, travel.GetTravelProgress(0));

        (travel.StartTick, travel.EndTick) = (start, start + 20 * TimeSpan.TicksPerSecond);

        // Five seconds of twenty are 0.25, while times before the start and after the end are held
        // to 0 and 1.
        Assert.Equal(
            [0, 0.25f, 1],
            new[] { -5, 5, 50 }.Select(second => travel.GetTravelProgress(start + second * TimeSpan.TicksPerSecond))
        );
    }

    [Fact]
    public void A_travel_to_where_the_raft_stands_is_complete_and_stays_there()
    {
        var travel = Travel(Vector3.One, Vector3.One);
        (travel.StartTick, travel.EndTick) = (10, 20);
        // By the clock this is the very start, but a route without length is complete at once.
        Assert.Equal(1, travel.GetTravelProgress(10));
        Assert.Equal(Vector3.One, travel.GetWayPoint(0.5f));
    }

    [Fact]
    public void The_end_of_a_travel_is_announced_while_the_raft_still_holds_it_and_only_once()
    {
        using var run = Runtime.Headless();
        var raft = new RaftAI(new PathRequester());
        Scene.Active.Add(new SceneObject("Raft") { raft });
        var travel = Travel(Vector3.Zero, Vector3.UnitX);
        (travel.StartTick, travel.EndTick) = (0, 10);
        (raft.Travel, raft.Position) = (travel, Vector3.Zero);
        var finish = new FinishTravelSignal();
        List<TravelModel?> held = [];
        // The listener reads the raft's travel at the moment of the signal, which shows that the
        // controller fires before it clears the travel.
        finish.Listen(_ => held.Add(raft.Travel));
        var controller = new RaftAIController(raft, new Ended(), finish);

        controller.Tick();
        // The second tick finds no travel on the raft, so the signal must not fire again.
        controller.Tick();

        Assert.Equal([travel], held);
        Assert.Null(raft.Travel);
        Assert.Equal(Vector3.UnitX, raft.Position);
    }

    /// <summary>
    /// The climb and the descent each take a tenth of the travel, here 10 ticks, up to a height of
    /// 10. Tick 5 is halfway up, 95 halfway down, and 100 is back at 0.
    /// </summary>
    [Theory]
    [InlineData(5, 5)]
    [InlineData(50, 10)]
    [InlineData(95, 5)]
    [InlineData(100, 0)]
    public void The_raft_climbs_over_the_first_share_of_its_travel_and_sinks_over_the_last(long tick, float height)
    {
        using var run = Runtime.Headless();
        var raft = new RaftAI(new PathRequester()) { progressToChangeHeight = 0.1f, flyHeight = 10 };
        Scene.Active.Add(new SceneObject("Raft") { raft });
        raft.Travel = Travel(Vector3.Zero, new(100, 0, 0));
        (raft.Travel.StartTick, raft.Travel.EndTick) = (0, 100);

        new RaftAIController(raft, new Ended(tick), new FinishTravelSignal()).Tick();

        Assert.True(Vector3.Distance(new(tick, height, 0), raft.Position) < 0.001f, $"{raft.Position}");
    }

    [Theory]
    [InlineData(0.9f, true)]
    [InlineData(1, true)]
    [InlineData(2, false)]
    public void A_press_that_moved_a_pixel_or_less_is_a_tap(float moved, bool isTap) =>
        Assert.Equal(isTap, !new TouchPadView().IsMove(new Vector2(moved, 0)));

    /// <summary>
    /// Speed 2 turns the pointer's (3, -1) into 6 along x and -2 along z. With a stopping hardness
    /// of 0, the next frame without input repeats the same move.
    /// </summary>
    [Fact]
    public void A_hard_camera_moves_exactly_with_the_pointer_and_one_that_never_slows_drifts_on()
    {
        using var run = Runtime.Headless();
        var view = new Survival.GlobalMap.CameraView(
            new Camera(),
            new(new(500, 0, 500), new(1000, 0, 1000)),
            Vector3.Zero,
            speed: 2,
            moveHardness: 1,
            stoppingHardness: 0
        );
        Scene.Active.Add(new SceneObject("Camera") { view });
        view.Position = new(500, 0, 500);
        var pad = new TouchPadModel { LastDeltaInput = new(3, -1) };
        var camera = new CameraController(view, pad, new(), new(), new Markers());

        camera.LateTick();
        Assert.Equal(new Vector3(506, 0, 498), view.Position);
        pad.LastDeltaInput = Vector2.Zero;
        camera.LateTick();
        Assert.Equal(new Vector3(512, 0, 496), view.Position);
    }

    [Fact]
    public void A_glide_asked_for_a_place_without_a_marker_leaves_the_camera_where_it_looks()
    {
        using var run = Runtime.Headless();
        var view = new Survival.GlobalMap.CameraView(
            new Camera(),
            new(new(500, 0, 500), new(1000, 0, 1000)),
            new(0, 0, 40)
        );
        Scene.Active.Add(new SceneObject("Camera") { view });
        view.Position = new(500, 80, 500);
        var moveTo = new MoveGlobalMapCameraToSignal();
        var camera = new CameraController(view, new TouchPadModel(), new(), moveTo, new Markers());
        // Initialize comes before Fire, so that the controller is already listening when the
        // signal is sent.
        camera.Initialize();

        moveTo.Fire("Loc_Nowhere");
        // Two seconds of steps give a wrongly started glide time to show.
        run.Step(2 * Time.StepsPerSecond);

        Assert.Equal(new Vector3(500, 80, 500), view.Position);
        camera.Dispose();
    }

    /// <summary>
    /// An overshoot of 0.005 is too small to matter and leaves the motion at 2. At -10 with no
    /// motion, the pull is 1.5 % of the overshoot, -0.15.
    /// </summary>
    [Theory]
    [InlineData(2, 0.005f, 2)]
    [InlineData(0, -10, -0.15f)]
    public void The_edge_of_the_map_pulls_the_camera_back(float motion, float overshoot, float expected) =>
        Assert.Equal(expected, CameraController.GetElasticDeltaMove(motion, overshoot), 0.0001f);

    /// <summary>
    /// Knows no places, so a lookup by uid gives null and the camera has nothing to glide to.
    /// </summary>
    private sealed class Markers : ILocationViewService
    {
        public Survival.GlobalMap.LocationView? FindByUid(string uid) => null;

        public IReadOnlyList<Survival.GlobalMap.LocationView> GetAll() => [];
    }

    /// <summary>
    /// Time is fixed when the object is made; the default of 20 lies past the end tick of 10 used
    /// in the test of the finish signal.
    /// </summary>
    private sealed class Ended(long tick = 20) : ITickService
    {
        public long GetTick() => tick;

        public float ConvertToUpt(float speed) => speed / TimeSpan.TicksPerSecond;

        public float ConvertToSecond(long tick) => tick / TimeSpan.TicksPerSecond;

        public long ConvertToTick(float second) => (long)(second * TimeSpan.TicksPerSecond);
    }

    /// <summary>
    /// StartTick and EndTick stay at 0 here, so a travel counts as complete until the test sets
    /// them.
    /// </summary>
    private static TravelModel Travel(params Vector3[] points) =>
        new() { Route = new MapRoute(new(points, true)), EndLocation = new() };
}
