/*
 * Checks the rules of the sea map: island numbering, paths, travel prices, records of visited
 * places, island contents and respawn, and the map camera. Most tests build one rule object by
 * hand and compare its answers with worked values; those on stones, the camera and rafts also put
 * objects into the active scene of the headless runtime. Tests of stored data share one mock data
 * service between two objects or two calls to see what is kept. Where a draw is random, the tests
 * check bounds and distinctness, or choose weights and counts that fix the size of the result.
 */
using Ostrel.Engine;
using Ostrel.Engine.Rendering;
using Ostrel.Engine.Scenes;
using Survival.Core;
using Survival.GlobalMap;
using Survival.GlobalMap.Curves;
using Index = Survival.GlobalMap.Index;
using Path = Survival.GlobalMap.Curves.Path;

namespace Survival.Tests.GlobalMap;

public sealed class SeaMapRuleTests : IDisposable
{
    private readonly Runtime _run = Runtime.Headless();

    public void Dispose() => _run.Dispose();

    /// <summary>
    /// The stones stand at x = 3, 2 and 1 and the player at the origin, so Stone3 goes first
    /// although it was made last. Taking them in list order would fail. The fourth blow finds no
    /// active stone and must pass quietly.
    /// </summary>
    [Fact]
    public void Each_blow_takes_the_stone_nearest_to_the_player_and_a_blow_on_a_bare_heap_takes_nothing()
    {
        var player = new SceneObject("Player") { new Movement(new(), new SceneObject("Head").Transform, new()) };
        var heap = new SceneObject("Stones");
        var stones = Enumerable
            .Range(1, 3)
            .Select(away =>
            {
                var stone = new SceneObject($"Stone{away}") { new MeshRenderer() };
                stone.Transform.Position = new(4 - away, 0, 0);
                stone.Transform.SetParent(heap.Transform, false);
                return stone;
            })
            .ToList();
        var blows = new StonesHitAnimator(null, heap);
        Scene.Active.Add(player);
        Scene.Active.Add(new SceneObject("Outcrop") { heap, blows });

        List<string> left = [];
        for (var blow = 0; blow < 4; blow++)
        {
            // The names are read after each blow, so the list records the order of removal and not
            // just the final state.
            blows.Hit();
            left.Add(string.Join(",", stones.Where(stone => stone.ActiveSelf).Select(stone => stone.Name)));
        }

        Assert.Equal(["Stone1,Stone2", "Stone1", "", ""], left);
    }

    /// <summary>
    /// An archipelago holds 34 islands, and the number counts from 0 while both parts count from 1:
    /// number = (archipelago - 1) * 34 + island - 1. So 33 is the last island of the first
    /// archipelago and 34 the first of the second.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 1)]
    [InlineData(33, 1, 34)]
    [InlineData(34, 2, 1)]
    public void An_island_counted_through_the_archipelagos_comes_back_to_its_number(
        int number,
        int archipelago,
        int island
    )
    {
        var index = new Index(number);
        Assert.Equal((archipelago, island, number), (index.Archipelago, index.Island, index.GetNumber()));
    }

    [Fact]
    public void An_address_caps_its_island_and_counts_as_the_tutorial_only_with_both_archipelagos_set()
    {
        Assert.Equal(34, new Index(1, 40).Island);
        Assert.Equal("2.7", new Index(2, 7).GetUid());
        // Filled through its properties, this index equals the tutorial's and still does not count
        // as the tutorial. Equality and IsTutorial therefore cannot stand in for one another.
        var designerRow = new Index { Archipelago = 1, Island = 1 };
        Assert.True(
            designerRow == Index.GetTutorial(),
            $"designerRow is {designerRow}, Index.GetTutorial() is {Index.GetTutorial()}"
        );
        Assert.False(designerRow.IsTutorial());
        Assert.True(Index.GetTutorial().IsTutorial());
    }

    [Fact]
    public void A_straight_segment_is_dotted_evenly_and_a_curve_holds_its_parameter()
    {
        var path = new Path([new(0, 0), new(1, 0), new(2, 0), new(3, 0)]);
        var dots = path.CalculateEvenlySpacedPoints(1, 1);
        // Rounding to three places absorbs the float error gathered while walking the curve; only
        // the first three dots are compared, so the end of the path is left open.
        Assert.Equal([new(0, 0), new(1, 0), new(2, 0)], dots.Take(3).Select(Round));
        // The parameter 1.2 is held to 1, which gives the last control point instead of running on
        // past it.
        Assert.Equal(new Vector2(3, 0), Bezier.EvaluateCubic(new(0, 0), new(1, 0), new(2, 0), new(3, 0), 1.2f));
        var closed = new Path([.. Enumerable.Range(0, 7).Select(i => new Vector2(i, 0))]);
        // With seven points the index wraps both ways: -1 becomes 6 and 7 becomes 0.
        Assert.Equal((6, 0), (closed.LoopIndex(-1), closed.LoopIndex(7)));

        static Vector2 Round(Vector2 point) => new(MathF.Round(point.X, 3), MathF.Round(point.Y, 3));
    }

    /// <summary>
    /// The price is half an energy a second, held between 10 and 40: 100 seconds would cost 50 and
    /// cost 40, 30 cost 15, and 10 would cost 5 but cost 10. With no time left the minimum is still
    /// charged.
    /// </summary>
    [Theory]
    [InlineData(100, 40)]
    [InlineData(30, 15)]
    [InlineData(10, 10)]
    [InlineData(0, 10)]
    public void A_hurry_costs_energy_for_each_second_left_within_its_bounds(int seconds, int price)
    {
        var energy = new EnergyData
        {
            TimeToEnergyKoef = 0.5f,
            Min = 10,
            Max = 40,
        };
        Assert.Equal(price, energy.GetNeedEnergy(seconds * TimeSpan.TicksPerSecond));
    }

    /// <summary>
    /// Over a distance of 100 the hurried pace of 4 takes 25 seconds and the raft's own pace of 2
    /// takes 50. The three speeds differ so that a mix-up shows in the result.
    /// </summary>
    [Fact]
    public void A_hurried_raft_goes_at_the_hurried_pace_not_the_raft_s()
    {
        var energy = new EnergyData
        {
            Speed = 1,
            SpeedUp = 4,
            SpeedRaft = 2,
        };
        Assert.Equal(
            (25 * TimeSpan.TicksPerSecond, 50 * TimeSpan.TicksPerSecond),
            (
                energy.GetTicksForPath(PathOwner.PlayerRaft, 100, true),
                energy.GetTicksForPath(PathOwner.PlayerRaft, 100, false)
            )
        );
    }

    /// <summary>
    /// The two legs are 4 long each, 8 in all. A progress of 0.75 is 6 along the route: the whole
    /// first leg and 2 of the second, so (2, 0, 4).
    /// </summary>
    [Fact]
    public void A_route_gives_its_first_point_at_the_start_and_nothing_past_its_end()
    {
        var calculator = new PathCalculator();
        Assert.Equal(8, calculator.AddPath(PathOwner.Player, [new(0, 0, 0), new(0, 0, 4), new(4, 0, 4)]));
        Assert.Equal(
            (new Vector3(0, 0, 0), new Vector3(2, 0, 4), Vector3.Zero),
            (
                calculator.GetPoint(PathOwner.Player, 0),
                calculator.GetPoint(PathOwner.Player, 0.75),
                calculator.GetPoint(PathOwner.Player, 1)
            )
        );
    }

    [Fact]
    public void A_new_record_lists_every_island_and_opens_the_first_anchor_and_region()
    {
        var places = new AvailablePlaces([
            new(new Index(1, 1), true),
            new(new Index(1, 2), true),
            new(new Index(1, 3), false),
        ]);
        // Only the first anchor has both a true flag and a count above 0. The second lacks the
        // count and the third the flag, so neither is listed as visited.
        places.AddAnchor(new(1, true, 1));
        places.AddAnchor(new(2, true, 0));
        places.AddAnchor(new(3, false, 4));
        places.AddRegion(new(1, true, 1));
        places.AddRegion(new(2, false));

        // A visit to an island that is not available is refused and leaves its count at 0, while
        // an accepted one raises the count to 1.
        Assert.False(places.VisitIsland(new Index(1, 3)));
        Assert.True(places.VisitIsland(new Index(1, 2)));
        Assert.Equal(
            (0, 1),
            (places.GetIsland(new Index(1, 3))!.VisitCount, places.GetIsland(new Index(1, 2))!.VisitCount)
        );
        Assert.Equal([1], places.GetVisitedAnchors());
        Assert.Equal([1], places.GetOpenRegions());
    }

    /// <summary>
    /// The count and the places are random, so the test checks limits: one to three pieces, on
    /// distinct places from 0 to 2. With no kinds to draw from the result is empty, however much
    /// room there is.
    /// </summary>
    [Fact]
    public void Trash_takes_at_most_its_room_each_piece_on_a_place_of_its_own()
    {
        var trash = IslandsFabric.CreateTrash([new() { Uid = "Barrel", Probability = 5 }], 3);
        Assert.InRange(trash.Count, 1, 3);
        Assert.Equal(trash.Count, trash.Select(piece => piece.Place).Distinct().Count());
        Assert.All(trash, piece => Assert.InRange(piece.Place, 0, 2));
        Assert.Empty(IslandsFabric.CreateTrash([], 3));
    }

    [Fact]
    public void An_island_s_creatures_are_drawn_once_a_kind_and_the_draw_ends_when_only_weightless_kinds_are_left()
    {
        // Min equals Max in each row, which fixes how many picks are due. Island 2 has three equal
        // kinds for two picks, island 3 one weighed kind for three, and island 4 only weightless
        // kinds for two.
        var index = new Index(1, 2);
        var table = Tables.Parse<EnemiesOnIslands>(
            """
            Eoi:
              - { Index: { Arcipelago: 1, Archipelago: 1, Island: 2 }, Min: 2, Max: 2, Enemies: [{ Min: 1, Max: 1, Chance: 1 }, { Min: 1, Max: 1, Chance: 1 }, { Min: 1, Max: 1, Chance: 1 }] }
              - { Index: { Arcipelago: 1, Archipelago: 1, Island: 3 }, Min: 3, Max: 3, Enemies: [{ Min: 1, Max: 1, Chance: 1 }, { Min: 1, Max: 1, Chance: 0 }, { Min: 1, Max: 1, Chance: 0 }] }
              - { Index: { Arcipelago: 1, Archipelago: 1, Island: 4 }, Min: 2, Max: 2, Enemies: [{ Min: 1, Max: 1, Chance: 0 }, { Min: 1, Max: 1, Chance: 0 }] }
            """,
            "test"
        )!;
        // The table is parsed from text here, so the test calls OnLoaded itself before the first
        // lookup.
        table.OnLoaded();
        Assert.Equal(2, table.GetEnemies(index).Count);
        Assert.Empty(table.GetEnemies(new Index(1, 4)));

        // Once the one weighed kind is picked, only kinds of chance 0 are left for the two picks still due.
        var drawing = Task.Run(() =>
        {
            // The draw runs on another thread, so the runtime is made current there first.
            _run.MakeCurrent();
            return table.GetEnemies(new Index(1, 3));
        });
        // The time limit turns a draw that loops for ever into a failed test instead of a hung
        // run.
        Assert.True(drawing.Wait(TimeSpan.FromSeconds(5)), "the draw never ended");
        Assert.Single(drawing.Result);
    }

    /// <summary>
    /// TimeLive counts minutes, so 2 means 120 seconds. The second SetDestroyTime, 30 seconds in,
    /// does not restart the wait: 30 + 89 = 119 is too early and 120 is due.
    /// </summary>
    [Fact]
    public void An_island_waits_its_whole_respawn_time_from_its_first_use_up()
    {
        var clock = new SetClock();
        var data = new MockDataService();
        var times = new DestroyTimeStorage(data, clock, new ResOnIslandData { Res = [new("1.2") { TimeLive = 2 }] });
        // -1 means that no wait has begun, which differs from 0, a wait that is over.
        Assert.Equal(-1, times.SecondsRemaining("1.2"));

        times.SetDestroyTime("1.2");
        clock.Seconds += 30;
        times.SetDestroyTime("1.2");
        clock.Seconds += 89;
        Assert.False(times.IsNeedRespawn("1.2"));
        clock.Seconds += 1;
        Assert.True(times.IsNeedRespawn("1.2"));
        Assert.Equal(0, times.SecondsRemaining("1.2"));

        times.ResetDestroyTime("1.2");
        // A second storage over the same data sees the reset too, so it was written to the data
        // and not only to the first object.
        Assert.Equal(-1, new DestroyTimeStorage(data, clock, new()).SecondsRemaining("1.2"));
        // The id is the number after the dot, that is the island without its archipelago.
        Assert.Equal(17, DestroyTimeStorage.GetId("2.17"));
    }

    /// <summary>
    /// An island with nothing saved loads as an empty list, both before the first save and after
    /// Respawn.
    /// </summary>
    [Fact]
    public void An_island_s_containers_are_kept_until_it_respawns()
    {
        var saver = new IslandContainersSaver(new MockDataService());
        Assert.Empty(saver.Load("1.2"));
        saver.Save(
            "1.2",
            [
                new("IslandCrate")
                {
                    Place = 1,
                    PrefabIndex = 0,
                    Items = [new("Rope", 1)],
                },
            ]
        );

        var kept = Assert.Single(saver.Load("1.2"));
        Assert.Equal(("IslandCrate", 1, "Rope"), (kept.Container, kept.Place, kept.Items![0].Uid));
        saver.Respawn("1.2");
        Assert.Empty(saver.Load("1.2"));
    }

    /// <summary>
    /// Time stands still until a test moves it, which makes the exact second of a respawn testable.
    /// </summary>
    private sealed class SetClock : BaseTimeProvider
    {
        public long Seconds { get; set; } = 1_000_000;

        public override long GetTicks() => Seconds * TimeSpan.TicksPerSecond;
    }

    [Fact]
    public void The_map_camera_pans_with_inertia_and_is_pulled_back_inside_its_border()
    {
        // The flag is static, so it reaches beyond this rig to whatever else reads it in the
        // process.
        QuestsChecker.TutorialDone = true;
        var (stick, mover) = CameraRig();
        mover.SetMinMaxCoords(new(-10, 0, -10), new(10, 0, 10));

        // A drag too small for a frame moves nothing and is carried into the next one.
        mover.OnMoveX(-0.0105f);
        _run.Step();
        Assert.Equal(0, stick.Transform.Position.X);
        // Two drags of 0.0105 add up to 0.021, which is enough to move; the sign is negative
        // because the camera goes against the drag.
        mover.OnMoveX(-0.0105f);
        _run.Step();
        Assert.True(stick.Transform.Position.X > 0, $"stick.Transform.Position.X is {stick.Transform.Position.X}");

        // Dragged on past the border (10 and a margin of 40), each frame's step shrinks the further out it is.
        List<float> steps = [];
        for (var i = 0; i < 12; i++)
        {
            var before = stick.Transform.Position.X;
            mover.OnMoveX(-0.5f);
            _run.Step();
            steps.Add(stick.Transform.Position.X - before);
        }
        Assert.Equal(30, steps[0], 3);
        Assert.True(stick.Transform.Position.X > 50, $"stick.Transform.Position.X is {stick.Transform.Position.X}");
        // The first three steps are left out, since the first is still a full 30 and the shrinking
        // holds only past the border.
        var outside = steps.Skip(3).ToList();
        Assert.All(outside.Zip(outside.Skip(1)), pair => Assert.True(pair.Second < pair.First && pair.Second < 30));
        // Ten units out, what is left of a step is two thirds of it, less 1.5 % of the overshoot.
        Assert.Equal(2f / 3 - 0.15f, mover.GetElastic(1, -10), 3);
    }

    [Fact]
    public void A_pinch_moves_the_map_camera_away_within_its_zoom_bounds()
    {
        var (_, mover) = CameraRig();
        var start = mover.Zoom;
        // Fingers drawn together by 20 pixels.
        mover.Touches = [(new(100, 0), new(10, 0)), (new(200, 0), new(-10, 0))];
        mover.UpdateZoom();
        // The fingers were at 90 and 210 and are now at 100 and 200, so the gap fell from 120 to
        // 100. Those 20 pixels add 2, a tenth for each pixel.
        Assert.Equal(start + 2, mover.Zoom, 3);
        // A single finger is no pinch, so the zoom stays where it was.
        mover.Touches = [(new(100, 0), new(-10, 0))];
        mover.UpdateZoom();
        Assert.Equal(start + 2, mover.Zoom, 3);
        mover.IncZoom(1000);
        Assert.Equal(mover.ZoomMaxValue, mover.Zoom);
    }

    [Fact]
    public void Another_s_raft_on_the_map_shows_whole_or_ruined_and_keeps_its_level()
    {
        var (whole, ruined) = (new SceneObject("Raft"), new SceneObject("Ruined"));
        var bot = Scene.Active.Add(new SceneObject("Bot") { whole, ruined }).Add(new BotView(whole, ruined));

        bot.SetInfo("12", "Mira", isLooted: false);
        Assert.Equal((true, false, "12", "Mira"), (whole.ActiveSelf, ruined.ActiveSelf, bot.GetLevel(), bot.Name));
        // Turning the raft into a ruin swaps the two models and marks it looted, but must not
        // clear the level set by SetInfo.
        bot.ChangeView();
        Assert.Equal((false, true, true, "12"), (whole.ActiveSelf, ruined.ActiveSelf, bot.IsLooted, bot.GetLevel()));
    }

    /// <summary>
    /// Builds a stick with the camera hanging 100 behind it. The controller is handed to the mover
    /// before the step, so the first frame already runs with the camera in place.
    /// </summary>
    private (SceneObject Stick, CameraMover Mover) CameraRig()
    {
        var camera = new Camera();
        var stick = Scene.Active.Add(new SceneObject("Stick") { new SceneObject("Camera") { camera } });
        camera.Transform.LocalPosition = new(0, 0, -100);
        var controller = stick.Add(new CameraStickController(camera));
        var mover = stick.Add(new CameraMover());
        mover.SetCamera(controller);
        _run.Step();
        return (stick, mover);
    }
}
