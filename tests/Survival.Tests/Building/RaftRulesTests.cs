/*
 * Tests the raft's rules for placing, snapping and removing parts, using the game's own catalogue
 * and settings over a mock save. The constructor lays one floor at the origin, and each test adds
 * further parts with Put, which writes straight to the data without asking the rules. MayPlace
 * then asks the preview helper about a place, while the removal checks are built on the same data
 * and asked directly. The helper remembers its last check and the part it was last set up for, so
 * the order of calls matters.
 */
using Survival.Route;

namespace Survival.Tests.Building;

/// <summary>The placing and removing rules, on the game's own catalogue.</summary>
public sealed class RaftRulesTests : IDisposable
{
    private const string Floor = "WoodenFoundation";

    private readonly Runtime _run = Runtime.Headless();
    private readonly NewConstructions _catalogue = Tables.Get<NewConstructions>();
    private readonly NewBuildSettings _settings = Tables.Get<NewBuildSettings>();
    private readonly NewBuildSaver _saver = new(new MockDataService());
    private readonly NewBuildData _data;
    private readonly NewBuildPreviewHelper _helper;

    public RaftRulesTests()
    {
        // What the resource installer hands the look-up when a scene starts.
        ResourceManager.ScriptableLoaderStatic = Tables.Get<ScriptableLoader>();
        // The data needs its save opened under a name before the first part is put in, and the
        // helper is built on that same data.
        _data = new(_saver, _catalogue);
        _data.Init("test");
        _helper = new(_settings, _data, new NewBuildView());
        Put(Floor, 0, 0, 0);
    }

    public void Dispose() => _run.Dispose();

    /// <summary>
    /// Floors are 2 apart. (2, 0, 0) shares an edge with the floor at the origin, while (2, 0, 2)
    /// touches it only at a corner and is refused. A chest may stand up to 0.5 from the centre, and
    /// 0.6 is too far.
    /// </summary>
    [Theory]
    [InlineData(Floor, 2, 0, 0, true)]
    [InlineData(Floor, 0, 0, 0, false)]
    [InlineData(Floor, 2, 0, 2, false)]
    [InlineData(Floor, 0, -2, 0, false)]
    [InlineData("Chest", 0.5f, 0, 0, true)]
    [InlineData("Chest", 0.6f, 0, 0, false)]
    [InlineData("Ladder", 0, 0, 3, true)]
    [InlineData("Ladder", 0, 2, 3, false)]
    [InlineData("Ladder", 6, 0, 1, false)]
    [InlineData("SupportFoundation", 2, 0, 0, false)]
    public void A_part_needs_the_right_neighbour(string uid, float x, float y, float z, bool expected) =>
        Assert.Equal(expected, MayPlace(uid, new(x, y, z)));

    [Fact]
    public void The_older_search_for_a_high_floor_tries_the_four_cells_round_a_pillar()
    {
        var finder = FloorFinder();
        var storey = new Vector3(0, 2, 0);
        // With no pillar the search fails and hands back the place it was given.
        Assert.False(finder.FindPositionForHighFloor(Row(Floor), storey, out var none));
        Assert.Equal(storey, none);

        Put("Pillar", 1, 0, 1);
        // The pillar at (1, 1) has its cells at one to either side on x and z. They are tried in
        // this fixed order, so the start cell (0, 2, 0) comes only third. Filling each cell found
        // pushes the next search on to the following one.
        foreach (var cell in new Vector3[] { new(2, 2, 2), new(2, 2, 0), new(0, 2, 0), new(0, 2, 2) })
        {
            Assert.True(finder.FindPositionForHighFloor(Row(Floor), storey, out var found));
            Assert.Equal(cell, found);
            Put(Floor, cell.X, cell.Y, cell.Z);
        }

        Assert.False(finder.FindPositionForHighFloor(Row(Floor), storey, out none));
        Assert.Equal(storey, none);
    }

    [Fact]
    public void A_floor_search_that_finds_nothing_answers_a_storey_below_where_it_last_started()
    {
        // The constructor's floor has to go too, or the search could find a place beside it.
        _data.GetAll().ForEach(part => _data.RemoveAndSave(part.InstanceId));
        Assert.False(FloorFinder().Find(Row(Floor), out var position));
        // This finder is new and has not started anywhere yet, so its last start is zero and the
        // answer is one Height below that.
        Assert.Equal(-new Vector3(0, _settings.Height, 0), position);
    }

    private NewBuildFindPositionForFloor FloorFinder() =>
        new(
            new(
                _settings,
                new FlyView(),
                new Lazy<Movement>(new Movement(new(), new SceneObject("Head").Transform, new()))
            ),
            _helper,
            _settings,
            _data,
            _catalogue
        );

    [Fact]
    public void A_ladder_opens_the_storey_below_and_a_floor_there_holds_it_in_place()
    {
        var ladder = Put("Ladder", 2, 0, 1);
        var check = new CheckLadderForDestroy(_data, _settings, new(_data, _settings));
        // Without a ladder a floor at height −2 is refused, as the placing cases above show; the
        // ladder is what allows it here.
        Assert.True(MayPlace(Floor, new(2, -2, 4)));
        Assert.True(check.IsCan(ladder, Row("Ladder"), null));

        Put(Floor, 2, -2, 4);

        // The lower floor now depends on the ladder, so the ladder may no longer be removed.
        Assert.False(check.IsCan(ladder, Row("Ladder"), null));
    }

    [Fact]
    public void A_half_floor_turns_to_its_neighbour_and_a_second_one_completes_the_cell()
    {
        var place = new Vector3(0, 0, 2);
        Assert.True(MayPlace("HalfFoundation", place));
        // The angles belong to the place checked last, as no place is passed here. MayPlace
        // therefore has to run before each reading.
        Assert.Equal([0, 90], _helper.GetBuilderForFloorHalf()!.Angles);

        Put("HalfFoundation", 0, 0, 2, 90);
        Assert.True(MayPlace("HalfFoundation", place));
        // One half lies at 90, so the only half still missing is the opposite one, 90 + 180 = 270.
        Assert.Equal([270], _helper.GetBuilderForFloorHalf()!.Angles);

        Put("HalfFoundation", 0, 0, 2, 270);
        Assert.False(MayPlace("HalfFoundation", place));
    }

    [Fact]
    public void A_half_floor_turned_a_quarter_offers_its_corners_and_its_middle_in_their_order()
    {
        var r = _settings.ShiftFromCenterForWall;
        Put("HalfFoundation", 4, 0, 0, 90);
        var (pillar, wall) = (Row("Pillar"), Row("WoodenWall"));

        // Two corners as near as each other: the one that is listed first, at (-r, r).
        _helper.Init(pillar, new PreviewTrigger());
        // The point (4 − r, 0) is exactly r away from both (4 − r, r) and (4 − r, −r), so only the
        // listing order decides.
        Assert.Equal(new Vector3(4 - r, 0, r), _helper.ToGrid(pillar, new(4 - r, 0, 0)));

        _helper.Init(wall, new PreviewTrigger());
        // The point asked for is the half floor's own middle, where a wall may also stand, so it
        // comes back unchanged.
        Assert.Equal(new Vector3(4, 0, 0), _helper.ToGrid(wall, new(4, 0, 0)));
        var walls = _helper.GetBuilderForWall()!;
        Assert.True(walls.IsLastWallRotated && walls.IsLastWallOnHalf);
    }

    [Fact]
    public void A_wall_takes_the_nearest_free_side_of_the_floors_there_were_when_walls_were_taken_up()
    {
        var (shift, wall) = (_settings.ShiftFromCenterForWall, Row("WoodenWall"));
        var gone = Put(Floor, 2, 0, 0);
        _helper.Init(wall, new PreviewTrigger());
        // The floor at x = 2 has its far side at 2 + shift, the closest to x = 4.
        Assert.Equal(2 + shift, _helper.ToGrid(wall, new(4, 0, 0.1f)).X, 0.001f);

        _data.RemoveAndSave(gone.InstanceId);
        Put("WoodenWall", shift, 0, 0);
        // The floor is gone and a side of the other one is taken, yet the answer stays the same:
        // the sides were collected by Init and are not read again for each call.
        Assert.Equal(2 + shift, _helper.ToGrid(wall, new(4, 0, 0.1f)).X, 0.001f);

        _helper.Init(wall, new PreviewTrigger());
        // After a new Init only the origin's floor counts, and its side at +x holds a wall. Of the
        // sides left, +z is nearest, since the point's z of 0.1 leans that way.
        Assert.Equal(new Vector3(0, 0, shift), _helper.ToGrid(wall, new(4, 0, 0.1f)));
        Assert.True(_helper.GetBuilderForWall()!.IsLastWallRotated);
    }

    [Fact]
    public void A_floor_stays_while_it_joins_or_carries_something()
    {
        var (middle, end) = (Put(Floor, 2, 0, 0), Put(Floor, 4, 0, 0));
        // The floors stand in a row at 0, 2 and 4. Taking the middle one would cut the last off
        // from the first, while the last joins nothing.
        Assert.False(MayGo(middle));
        Assert.True(MayGo(end));

        var wall = Put("WoodenWall", 4, 0, _settings.ShiftFromCenterForWall, 90);
        Assert.False(MayGo(end));
        _data.RemoveAndSave(wall.InstanceId);
        Put("Chest", 4, 0, 0);
        Assert.False(MayGo(end));

        // A second row at z = −2 links 0 and 4 another way round, so the middle floor is no longer
        // needed as a bridge.
        Array.ForEach([0, 2, 4], x => Put(Floor, x, 0, -2));
        Assert.True(MayGo(middle));

        bool MayGo(NewBuildValue floor) =>
            new CheckFloorForDestroy(_data, new(_data, _settings)).IsCan(floor, Row(Floor), null);
    }

    [Fact]
    public void A_carried_part_is_in_nobodys_way_but_stays_in_the_save()
    {
        // The lifted part stops blocking its own place but is still saved, which gives two parts
        // with the constructor's floor.
        _data.Lifted = Put(Floor, 2, 0, 0);
        _data.Save();

        Assert.True(MayPlace(Floor, new(2, 0, 0)));
        Assert.Equal(2, _saver.Load("test").Count);
    }

    [Theory]
    [InlineData(12, true)]
    [InlineData(12.5f, false)]
    [InlineData(-7.9f, true)]
    [InlineData(-8, false)]
    public void The_building_area_ends_at_its_edges(float x, bool expected) =>
        Assert.Equal(expected, new MaxXZLimit(_settings).IsOk(new(x, 0, 0), Row(Floor)));

    [Fact]
    public void Spirals_run_from_the_middle_and_from_the_corner()
    {
        // The two results read differently. This one lists cells in the order visited, numbered
        // row by row with 4 in the middle. The next gives each cell its step: the rows 0 1 2, 7 8
        // 3 and 6 5 4 wind inwards from the corner.
        Assert.Equal([4, 3, 0, 1, 2, 5, 8, 7, 6], new CreateSnakeSquare().FromCenter(3));
        Assert.Equal([0, 1, 2, 7, 8, 3, 6, 5, 4], new CreateSnakeSquare().FromLeftUpAngle(3));
    }

    [Fact]
    public void A_wall_stays_while_a_decoration_hangs_on_either_of_its_faces()
    {
        // The wall's prefab is looked up in the catalogue, so the module has to register its
        // assets first.
        new BuildingModule().RegisterAssets(Assets.Catalog);
        var part = Put("WoodenWall", 0, 0, 0);
        var wall = SceneManager.Active.Add(
            ResourceManager.GetPrefab(ResourceFolders.ConstructionVarkon, "WoodenWall.0")!.Build()
        );
        var check = new CheckWallForDestroy(_data, _settings);
        var hooks = wall.GetAllInChildren<WallMarker>();
        Assert.Equal(2, hooks.Count);
        Assert.True(check.IsCan(part, Row("WoodenWall"), wall));

        foreach (var hook in hooks)
        {
            var banner = new SceneObject("Banner") { new BoxCollider { Size = new(0.1f, 0.9f, 0.7f) } };
            banner.Layer = Layers.Get("Station");
            // The shift of 0.05 is half the banner's 0.1 thickness, which sets it against the face
            // and not halfway into it.
            banner.Transform.Position = hook.Point!.Position + hook.Transform.Forward * 0.05f;
            SceneManager.Active.Add(banner);

            // The banner is only in the scene and was never put in the data, so the check has to
            // find it around the wall object passed in. Other removal tests pass null there.
            Assert.False(check.IsCan(part, Row("WoodenWall"), wall));

            banner.Destroy();
            Assert.True(check.IsCan(part, Row("WoodenWall"), wall));
        }
    }

    /// <summary>
    /// Single throws when a uid is missing from the catalogue or listed twice, so a mistyped name
    /// fails at once.
    /// </summary>
    private NewConstructionsValue Row(string uid) => _catalogue._list.Single(row => row.Uid == uid);

    private bool MayPlace(string uid, Vector3 position) => _helper.CheckPlace(position, Row(uid));

    /// <summary>
    /// The id is one above the highest in use; the appended 0 gives 1 when the data is empty.
    /// </summary>
    private NewBuildValue Put(string uid, float x, float y, float z, float angle = 0)
    {
        var part = new NewBuildValue
        {
            Uid = uid,
            Position = new(x, y, z),
            Angle = new(0, angle, 0),
            InstanceId = _data.GetAll().Select(other => other.InstanceId).Append(0).Max() + 1,
        };
        _data.AddAndSave(part);
        return part;
    }
}
