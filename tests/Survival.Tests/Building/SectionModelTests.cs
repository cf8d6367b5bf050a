/*
 * Tests the older raft's grid arithmetic, the lists of places a section derives from its own
 * position and angle, and the reading and writing of raft templates. Grid places count half cells
 * of 0.5 with world zero at 15, so an odd or even index tells which kind of part belongs there.
 */
namespace Survival.Tests.Building;

/// <summary>The older raft model of sections on a grid of half cells.</summary>
public sealed class SectionModelTests : IDisposable
{
    private readonly Runtime _run = Runtime.Headless();
    private readonly Coordinates _grid = new(new Coordinates.Settings());

    public void Dispose() => _run.Dispose();

    /// <summary>
    /// An x of 0.75 is 1.5 half cells, which goes to 2 and gives 15 + 2 = 17; the same z goes down
    /// to 1 and gives 16. The even number is meant before the 15 is added. For −0.25, x goes to 0
    /// and z to −1, hence 15 and 14.
    /// </summary>
    [Theory]
    [InlineData(0.25f, 0.25f, 0.5f, 15, 15, 0)]
    [InlineData(0.75f, 0.75f, 1.5f, 17, 16, 2)]
    [InlineData(-0.25f, -0.25f, 0, 15, 14, 0)]
    [InlineData(1, 1, 2, 17, 17, 2)]
    public void Halfway_between_two_half_cells_x_and_the_level_go_to_the_even_one_and_y_to_the_lower(
        float x,
        float z,
        float y,
        int gridX,
        int gridY,
        int level
    ) => Assert.Equal(new Location(gridX, gridY, level), _grid.ToGrid(new(x, y, z)));

    /// <summary>
    /// One odd index makes a wall and two make a platform. Five quarter turns are 450, which leaves
    /// 90. Five half turns are 900, which leaves 180, so a wall that starts at 90 ends at 270.
    /// </summary>
    [Theory]
    [InlineData(2, 4, false, false, 0, 90)]
    [InlineData(3, 4, true, false, 90, 270)]
    [InlineData(2, 5, true, false, 0, 180)]
    [InlineData(3, 5, false, true, 0, 90)]
    public void Walls_turn_by_halves_and_everything_else_by_quarters(
        int x,
        int y,
        bool isWall,
        bool isPlatform,
        float firstYaw,
        float yawAtFive
    )
    {
        var at = new Location(x, y, 0);
        Assert.Equal((isWall, isPlatform), (Coordinates.IsWall(at), Coordinates.IsPlatform(at)));
        Assert.Equal(firstYaw, _grid.Orientation(at).EulerAngles.Y, 0.01f);
        for (var turn = 0; turn < 5; turn++)
            _grid.Rotate();
        Assert.Equal(yawAtFive, _grid.Orientation(at).EulerAngles.Y, 0.01f);
    }

    [Fact]
    public void A_section_knows_the_places_around_it_in_order()
    {
        var section = new Section
        {
            X = 5,
            Y = 7,
            Z = 2,
            Angle = 90,
        };

        // The section's own place comes first, then the walls one half cell to either side along
        // x. Callers that take the first match depend on such an order.
        Assert.Equal(
            [(5, 7, Air.Center), (6, 7, Section.WallOrientation), (4, 7, Section.WallOrientation)],
            section.Ground().Take(3).Select(child => (child.X, child.Y, child.Orientation))
        );
        // Walls stand two levels above the section, 2 + 2 = 4, and at an angle of 90 they lie to
        // either side along y.
        Assert.Equal([(5, 8, 4), (5, 6, 4)], section.Wall().Select(child => (child.X, child.Y, child.Z)));
        Assert.Equal((3, 5), (section.Center()[0].X, section.Center()[0].Y));
        Assert.Equal((3, 7), (section.Center()[1].X, section.Center()[1].Y));
        Assert.Equal(29, section.SupportGround().Length);
        Assert.Equal(
            (3, 3, 0),
            (section.SupportGround()[1].X, section.SupportGround()[1].Y, section.SupportGround()[1].Z)
        );
        Assert.Equal([(5, 7), (7, 7), (3, 7)], section.SupportAir().Take(3).Select(child => (child.X, child.Y)));
        // Here grid turns back into world: (5 − 15) / 2 = −5 for x, (7 − 15) / 2 = −4 for z, and
        // level 2 is height 2.
        Assert.Equal(new Vector3(-5, 2, -4), section.SupportBarrle()[0].Position);
    }

    [Fact]
    public void A_raft_template_reads_its_sections_and_what_a_section_lacks_keeps_its_default()
    {
        // The orientation is stored as a number, and 32 has to come back as Air.Center. The second
        // section names only Z, to show what the other members hold when their keys are absent.
        var raft = Json.Read<BuilderJson>(
            """{"Sections":[{"Uid":"a","Element":"Floor","X":3,"Position":{"x":1,"y":2,"z":3},"Orientation":32},{"Z":4}]}"""
        )!;

        var (first, second) = (raft.Sections[0], raft.Sections[1]);
        Assert.Equal(
            ("a", "Floor", 3, new Vector3(1, 2, 3), Air.Center),
            (first.Uid, first.Element, first.X, first.Position, first.Orientation)
        );
        Assert.Equal(
            ("", "", 0, 4, 0, 0),
            (second.Uid, second.Element, second.X, second.Z, second.Level, second.Angle)
        );
        // A section made here gets a new uid of its own.
        Section made = new(),
            another = new();
        Assert.True(Guid.TryParse(made.Uid, out _));
        Assert.NotEqual(made.Uid, another.Uid);
        // Only the beginning is compared. It fixes the order of the members and shows that Y and
        // Z, absent from the text read, are written out as 0.
        Assert.StartsWith(
            """{"Sections":[{"Uid":"a","Element":"Floor","X":3,"Y":0,"Z":0,"Position":{"x":1""",
            Json.Write(raft)
        );
    }
}
