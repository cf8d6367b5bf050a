/*
 * Checks the art that is built in code: models, solid shapes, ground, daylight, a felled tree and
 * floors that hide what is below. Most tests build the thing and measure its points, triangles or
 * heights directly. Meshes form a chain through Distant, each link simpler than or equal to the
 * one before, and the ground test walks it to the end. EdgeOf and HeightOnEdge compare the rims of
 * two ground sheets, Hits follows a line of sight through one triangle, and Volume tells by its
 * sign which way the faces look.
 */
using System.Numerics;
using Ostrel.Engine;
using Ostrel.Engine.Physics;
using Ostrel.Engine.Rendering;
using Ostrel.Engine.Scenes;
using Survival.Art;
using Survival.GlobalMap;

namespace Survival.Tests.Art;

public sealed class ModelTests : IDisposable
{
    private readonly Runtime _run = Runtime.Headless();

    public void Dispose() => _run.Dispose();

    [Fact]
    public void Every_model_has_something_finite_to_show()
    {
        foreach (var name in Models.Names)
        {
            // Inactive parts are counted too, as a model may hold forms that are hidden at first,
            // such as a felled trunk.
            var renderers = Models.Create(name).GetAllInChildren<Renderer>(includeInactive: true).ToList();
            Assert.True(renderers.Count > 0, name);
            // The length mixes all three axes, so one infinite or undefined side is enough to fail
            // the model.
            Assert.All(renderers, renderer => Assert.True(float.IsFinite(renderer.Bounds.Size.Length()), name));
        }
    }

    [Fact]
    public void A_middle_shape_is_made_only_for_recipes_that_draw_one_and_fits_its_bounds()
    {
        var palm = Models.Mesh("Nature/PalmTree");
        var middle = Assert.IsType<Mesh>(palm.Middle);
        // The middle shape must lie strictly between its neighbours and save at least a fifth: for
        // a palm of 1000 triangles it may have 800 at most.
        Assert.InRange(middle.TriangleCount, palm.Distant!.TriangleCount + 1, palm.TriangleCount * 0.8f);
        // It stands in at the same place and size, with the same swaying leaves.
        Assert.True(
            (middle.Bounds.Size - palm.Bounds.Size).Length() < 0.5f,
            $"(middle.Bounds.Size - palm.Bounds.Size).Length() is {(middle.Bounds.Size - palm.Bounds.Size).Length()}"
        );
        Assert.True(
            (middle.Bounds.Center - palm.Bounds.Center).Length() < 0.3f,
            $"(middle.Bounds.Center - palm.Bounds.Center).Length() is {(middle.Bounds.Center - palm.Bounds.Center).Length()}"
        );
        Assert.Contains(middle.Vertices.ToArray(), vertex => vertex.Sway > 0);
        // A recipe that never asks keeps to two shapes, and spends no memory on a third.
        Assert.Null(Models.Mesh("Nature/Cactus").Middle);
    }

    [Fact]
    public void Solid_shapes_face_outwards_even_when_mirrored()
    {
        (Action<MeshKit> Shape, float Volume)[] cases =
        [
            (k => k.Box(default, new(1, 2, 3), Palette.Sand), 6),
            (k => k.Rod(new(1, 2, 3), new(4, 6, 3), 1, Palette.Sand, sides: 4), 10),
            (k => k.Extrude(Palette.Sand, 2, (0, 0), (2, 0), (2, 1), (1, 1), (1, 2), (0, 2)), 6),
            (k => k.Tube(Palette.Sand, 4, (default, 1), (new(0, 0, 2), 1), (new(0, 0, 4), 1)), 8),
        ];
        // The volumes follow from the arguments. The box is 1 * 2 * 3 = 6. The rod is 5 long, from
        // a 3-4-5 triangle, and its four-sided section of radius 1 has an area of 2, which gives
        // 10. The L-shaped plan covers 4 - 1 = 3 and is 2 deep, which gives 6. The tube has the
        // same section as the rod over a length of 4, which gives 8.
        foreach (var (shape, volume) in cases)
        {
            // Volume is signed, so a shape turned inside out gives -6 where 6 is expected, and a
            // single face turned the wrong way spoils the sum as well.
            Assert.Equal(volume, Volume(MeshKit.Build("Plain", shape).Flatten()), 0.01f);
            // Scaling by -1 along one axis reverses the winding of each triangle, so the kit has
            // to turn them back for the volume to stay positive.
            Assert.Equal(volume, Volume(MeshKit.Build("Mirrored", k => shape(k.Scale(-1, 1, 1))).Flatten()), 0.01f);
        }
    }

    [Fact]
    public void A_landing_place_is_levelled_and_dune_tiles_meet()
    {
        var land = Landscapes.Get("Loc_Resources", [new Clearing(new(-130, -110), 9, Level: true)]);
        var (tile, neighbour) = (Landscapes.DuneTile(3, isDune: true), Landscapes.DuneTile(0, isDune: false));

        // The two points are (-136, -107) and (-124, -113), each about 6.7 from the centre and so
        // within the clearing's 9.
        foreach (var offset in new[] { -6f, 6 })
            Assert.Equal(land.HeightAt(-130, -110), land.HeightAt(-130 + offset, -110 - offset / 2), 0.02f);
        // Tiles reach from -25 to 25, so the edge at 25 of one lies on the edge at -25 of the
        // next. The two are of different kinds, which shows that the border heights depend on
        // neither the number nor the dune flag used here.
        for (var along = -25f; along <= 25; along += 3)
        {
            Assert.Equal(neighbour.HeightAt(-25, along), tile.HeightAt(25, along), 0.001f);
            Assert.Equal(neighbour.HeightAt(along, 25), tile.HeightAt(along, -25), 0.001f);
        }
    }

    [Fact]
    public void Distant_ground_keeps_to_the_crests_and_takes_over_step_by_step()
    {
        var land = Landscapes.Get("Loc_Start", []);
        // Only ground patches that have simpler shapes for far away are taken, each in its finest
        // form, from which the coarser ones are reached through Distant.
        var chunks = land.CreateLook()
            .GetAllInChildren<Renderer>()
            .Where(patch => patch.Material.Lighting == LightModel.Ground && patch.SimplerBeyond is not null)
            .Select(patch => patch.Shape(default, out _)!)
            .ToList();
        var (missed, missedByOneWay, cells, hemless) = (0f, 0f, 0, 0);
        foreach (var fine in chunks)
        {
            // Two steps down the chain: the first is the middle shape, the second the distant one
            // whose cells are judged below.
            var (middle, distant) = (fine.Distant!, fine.Distant!.Distant!);
            Assert.True(
                fine.TriangleCount > middle.TriangleCount && middle.TriangleCount > distant.TriangleCount,
                $"triangles near, middle and far: {fine.TriangleCount}, {middle.TriangleCount}, {distant.TriangleCount}"
            );
            // Far out, the edges of the distant shapes meet exactly, so the inner chunks can leave off their hems.
            if (distant.Distant is { } bare && bare.Vertices.Length == distant.Vertices.Length)
            {
                // The bare shape has the same number of points and its indices are the first part
                // of the hemmed one's. The hem's triangles must therefore stay at the end of the
                // index list.
                Assert.True(bare.Indices.SequenceEqual(distant.Indices[..bare.Indices.Length]));
                Assert.True(
                    bare.TriangleCount < distant.TriangleCount,
                    $"bare.TriangleCount is {bare.TriangleCount}, distant.TriangleCount is {distant.TriangleCount}"
                );
                hemless++;
            }
            // Each cell is two triangles lying flat; where they meet, the middle of the cell, is where a wrong split shows most.
            var points = distant.Positions();
            // Six indices make one cell when they name exactly four different points, that is, two
            // triangles sharing a diagonal. Any other group is skipped.
            foreach (var face in distant.Indices.ToArray().Chunk(6).Where(quad => quad.Distinct().Count() == 4))
            {
                var corners = face.Distinct().Select(i => points[i]).ToList();
                // The hem hangs straight down.
                if (
                    corners.Max(c => c.X) - corners.Min(c => c.X) < 1
                    || corners.Max(c => c.Z) - corners.Min(c => c.Z) < 1
                )
                    continue;
                var centre = corners.Aggregate(Vector3.Add) / 4;
                var truth = land.HeightAt(centre.X, centre.Z);
                // The first and third index of a cell are taken as the ends of the shared
                // diagonal, so this depends on the order in which the ground writes its indices.
                // Half the summed height is the drawn surface at the cell's middle: ends at 2 and
                // 4 give 3, and a true height of 3.2 adds 0.2 to the error.
                var split = points[face[0]] + points[face[2]];
                // The same diagonal in every cell, from the lowest corner to the highest, as the fine grid has it.
                var oneWay = corners.MinBy(c => c.X + c.Z) + corners.MaxBy(c => c.X + c.Z);
                missed += MathF.Abs(split.Y / 2 - truth);
                missedByOneWay += MathF.Abs(oneWay.Y / 2 - truth);
                cells++;
            }
        }
        // Guards against a search that found next to nothing, in which case the sums would prove
        // little.
        Assert.True(cells > 1000, $"cells is {cells}");
        // Those on the rim meet the horizon.
        Assert.InRange(hemless, 1, chunks.Count - 1);
        // Choosing the diagonal cell by cell has to cut the total error by more than 30 percent
        // compared with one fixed direction. The message shows the mean error per cell for both.
        Assert.True(missed < missedByOneWay * 0.7f, $"{missed / cells} {missedByOneWay / cells}");

        // Farther out still, coarser grids take over, down to two cells a side; the edge of each parts from that of
        // the finer one beside it by less than the depth of its hem, so that no crack opens between them.
        string[] lands =
        [
            "Loc_Start",
            "Loc_Base",
            "Loc_Resources",
            "Loc_Oasis",
            "Loc_Canyon",
            "Loc_Georgetown",
            "Loc_SaltFlats",
            "Loc_Marlow",
        ];
        foreach (
            var fine in lands.SelectMany(name =>
                Landscapes
                    .Get(name, [])
                    .CreateLook()
                    .GetAllInChildren<Renderer>()
                    .Where(patch => patch.Material.Lighting == LightModel.Ground && patch.SimplerBeyond is not null)
                    .Select(patch => patch.Shape(default, out _)!)
            )
        )
        {
            var shapes = new List<Mesh>();
            // Starts at the distant shape and walks to the end of the chain. A shape with as many
            // points as the last one kept is its twin without a hem and is left out; the first is
            // always kept, as a count never equals null.
            for (var shape = fine.Distant!.Distant; shape is not null; shape = shape.Distant)
                if (shape.Vertices.Length != shapes.LastOrDefault()?.Vertices.Length)
                    shapes.Add(shape);
            Assert.True(shapes.Count >= 3, $"{shapes.Count} shapes beyond the middle one");
            Assert.True(shapes.Zip(shapes.Skip(1)).All(pair => pair.First.TriangleCount > pair.Second.TriangleCount));
            // Two cells a side are four cells, or 8 triangles. A hem of two triangles for each of
            // the eight outer cell edges adds 16, which makes 24.
            Assert.InRange(shapes[^1].TriangleCount, 1, 24);
            // Corners of the finer sheet are held against the coarser edge, because the finer one
            // has corners where the coarser runs straight. If the coarse edge goes from 1 to 3 it
            // is at 2 halfway, and a finer corner there at 2.4 leaves a gap of 0.4, which the
            // coarser hem has to cover.
            foreach (var (finer, coarser) in shapes.Zip(shapes.Skip(1)))
            {
                var (edge, hem) = EdgeOf(coarser);
                foreach (var corner in EdgeOf(finer).Edge)
                {
                    var gap = MathF.Abs(corner.Y - HeightOnEdge(edge, corner));
                    Assert.True(gap < hem, $"the edge parts by {gap} at {corner}, and the hem hangs {hem}");
                }
            }
        }
    }

    /// <summary>The corners on a ground sheet's edge, and how far its hem hangs below them.</summary>
    private static (List<Vector3> Edge, float Hem) EdgeOf(Mesh sheet)
    {
        var points = sheet.Positions();
        var bounds = sheet.Bounds;
        var (min, max) = (bounds.Center - bounds.Size / 2, bounds.Center + bounds.Size / 2);
        // A point is on the edge when its x or z lies within 0.01 of a side of the bounds.
        // Grouping by rounded x and z puts a corner together with the hem point straight below it.
        var onEdge = points
            .Where(p =>
                MathF.Min(MathF.Abs(p.X - min.X), MathF.Abs(p.X - max.X)) < 0.01f
                || MathF.Min(MathF.Abs(p.Z - min.Z), MathF.Abs(p.Z - max.Z)) < 0.01f
            )
            .GroupBy(p => (MathF.Round(p.X, 2), MathF.Round(p.Z, 2)))
            .ToList();
        // The shortest drop is taken, so the caller tests against the weakest spot of the hem.
        // Groups of one point have no hem and are skipped; if no group has two, Min throws.
        var hem = onEdge.Where(group => group.Count() > 1).Min(group => group.Max(p => p.Y) - group.Min(p => p.Y));
        // The higher point of each group is the ground itself, the lower one the foot of the hem.
        return ([.. onEdge.Select(group => group.MaxBy(p => p.Y))], hem);
    }

    /// <summary>The height of a sheet's edge, a line between its corners there, at a point of the edge.</summary>
    private static float HeightOnEdge(List<Vector3> edge, Vector3 at)
    {
        // Tries the line through the point that runs along z first, then the one along x. A
        // direction that offers no usable corners is passed over.
        foreach (
            var (along, across) in (ReadOnlySpan<(Func<Vector3, float>, Func<Vector3, float>)>)
                [(p => p.Z, p => p.X), (p => p.X, p => p.Z)]
        )
        {
            var line = edge.Where(p => MathF.Abs(across(p) - across(at)) < 0.01f).OrderBy(along).ToList();
            if (line.Count < 2)
                continue;
            // Finds the first corner at or past the point, with 0.01 to spare for rounding. A
            // result of -1 means that the line ends before the point.
            var after = line.FindIndex(p => along(p) >= along(at) - 0.01f);
            if (after < 0)
                continue;
            if (MathF.Abs(along(line[after]) - along(at)) < 0.01f)
                return line[after].Y;
            // The point lies before the first corner, so there is no corner on its other side to
            // draw a line from.
            if (after == 0)
                continue;
            var (a, b) = (line[after - 1], line[after]);
            // Between corners the edge is straight: with height 1 at 0 and 3 at 10, a point at 4
            // gets 1 + 2 * 0.4 = 1.8.
            return float.Lerp(a.Y, b.Y, (along(at) - along(a)) / (along(b) - along(a)));
        }
        throw new InvalidOperationException($"{at} is on no edge of the sheet");
    }

    [Fact]
    public void The_light_never_jumps_and_never_comes_from_below()
    {
        const int Steps = 2000;
        var air = new Atmosphere();
        Daylight.Apply(air, 0);
        for (var step = 1; step <= Steps; step++)
        {
            // The direction is weighted by the strength of the light, so it may swing round
            // quickly while the light is almost out, but not while it is bright.
            var before = air.TowardsLight * air.Sunlight.R;
            // A step is 1/2000 of a day, about 43 seconds. The last one applies 1, so the run ends
            // a full day after it began.
            Daylight.Apply(air, (float)step / Steps);
            Assert.True(air.TowardsLight.Y > 0.1f, $"air.TowardsLight.Y is {air.TowardsLight.Y}");
            Assert.True(Vector3.Distance(before, air.TowardsLight * air.Sunlight.R) < 0.08f, $"step {step}");
        }
    }

    [Theory]
    [InlineData(6.5f, 1, 0)]
    [InlineData(12.5f, 0, -1)]
    [InlineData(19.5f, -1, 0)]
    public void The_sun_rises_in_the_east_stands_in_the_south_and_sets_in_the_west(float hour, float east, float north)
    {
        var air = new Atmosphere();
        Daylight.Apply(air, hour / 24);
        // Height is dropped and the rest scaled to length 1, which leaves only the compass
        // direction, with x as east and z as north.
        var bearing = Vector2.Normalize(new(air.TowardsSun.X, air.TowardsSun.Z));

        Assert.True(air.TowardsSun.Y > 0, $"air.TowardsSun.Y is {air.TowardsSun.Y}");
        // A dot product above 0.8 allows about 37 degrees to either side of the expected
        // direction.
        Assert.True(Vector2.Dot(bearing, new(east, north)) > 0.8f, $"{hour}: {bearing}");
    }

    [Theory]
    [InlineData(12f / 24, 1f)]
    [InlineData(23f / 24, 1f)]
    [InlineData(23f / 24, 0f)]
    public void A_flash_of_lightning_lights_land_and_sky_and_leaves_nothing_behind(float hour, float overcast)
    {
        static float Brightness(Color color) => color.R + color.G + color.B;
        var (dark, lit) = (new Atmosphere(), new Atmosphere());
        // Here hour is already a share of the day, 12 / 24 for noon, so it is passed on undivided.
        // Both skies get the same hour and clouds, and only the second gets the flash.
        Daylight.Apply(dark, hour, overcast);
        Daylight.Apply(lit, hour, overcast, lightning: 1);

        Assert.True(
            Brightness(lit.SkyLight) > Brightness(dark.SkyLight) * 1.15f,
            $"Brightness(lit.SkyLight) is {Brightness(lit.SkyLight)}, Brightness(dark.SkyLight) * 1.15f is {Brightness(dark.SkyLight) * 1.15f}"
        );
        Assert.True(
            Brightness(lit.Haze) > Brightness(dark.Haze) * 1.1f,
            $"Brightness(lit.Haze) is {Brightness(lit.Haze)}, Brightness(dark.Haze) * 1.1f is {Brightness(dark.Haze) * 1.1f}"
        );
        Assert.True(
            Brightness(lit.Zenith) > Brightness(dark.Zenith) * 1.1f,
            $"Brightness(lit.Zenith) is {Brightness(lit.Zenith)}, Brightness(dark.Zenith) * 1.1f is {Brightness(dark.Zenith) * 1.1f}"
        );

        // The same Atmosphere is used again without the flash. Exact equality shows that Apply
        // sets these three colours afresh and does not build on what they held before.
        Daylight.Apply(lit, hour, overcast);
        Assert.Equal((dark.SkyLight, dark.Haze, dark.Zenith), (lit.SkyLight, lit.Haze, lit.Zenith));
    }

    [Fact]
    public void A_felled_tree_leaves_its_roots_in_the_ground_beside_its_stump_and_its_trunk_goes_later()
    {
        var tree = Scene.Active.Add(
            Survival.Locations.ResourceKinds.Resource(Tables.Get<GardenbedObjectsData>().Get("DeadTree")!)
        );
        // The three forms sit side by side under the tree, and felling only switches which are
        // active. Renaming one of these children breaks the lookup.
        var (standing, felled, stump) = (tree.Find("DeadTree")!, tree.Find("Felled")!, tree.Find("DeadTree.Spent")!);
        Assert.Equal((true, false, false), (standing.ActiveSelf, felled.ActiveSelf, stump.ActiveSelf));

        tree.Get<TreeCutAnimator>()!.DestroyMe();

        // Checked without stepping the engine, so the switch must happen inside DestroyMe itself.
        Assert.Equal((false, true, true), (standing.ActiveSelf, felled.ActiveSelf, stump.ActiveSelf));
        // The stump is showing now, so the fallen trunk has to hide its own roots.
        Assert.False(felled.FindDeep("Roots")!.ActiveSelf);
        Assert.True(tree.Get<TreeCutAnimator>()!.IsDestroy);
        // The tree object is still there while the trunk lies on the ground, but its colliders
        // must already be off.
        Assert.All(tree.GetAll<Collider>(), collider => Assert.False(collider.Enabled));
    }

    [Fact]
    public void A_floor_that_hides_what_lies_under_it_is_opaque_across_its_plan_in_every_shape()
    {
        List<(string Name, Mesh Mesh)> covering =
        [
            .. Models.Names.SelectMany(name =>
                Models
                    .Create(name)
                    .GetAllInChildren<MeshRenderer>(includeInactive: true)
                    .Where(renderer => renderer.Mesh?.Cover is not null)
                    .Select(renderer => (name, renderer.Mesh!))
            ),
        ];
        // Keeps the loops below from passing on an empty list.
        Assert.Contains(covering, model => model.Name == "Raft/WoodenFoundation");
        // The fixed seed gives the same lines of sight on each run, so a failure can be repeated.
        var dice = new Random(11);
        // The claim is tested on the full mesh and, where there is one, on its distant shape,
        // since that too is drawn over what the floor hides.
        foreach (var (name, whole) in covering)
        foreach (var mesh in (Mesh[])[whole, .. whole.Distant is { } distant ? [distant] : Array.Empty<Mesh>()])
        {
            var cover = mesh.Cover!.Value;
            var (vertices, indices) = (mesh.Positions(), mesh.Indices.ToArray());
            for (var i = 0; i < 400; i++)
            {
                // A line of sight from above, through a point of the plan, to just under the floor's height.
                var across = new Vector2(dice.NextSingle(), dice.NextSingle());
                var on = cover.Min + (cover.Max - cover.Min) * across;
                // Sideways parts of up to 2 against a fall of 1 give slopes as flat as about 70
                // degrees from straight down.
                var way = Vector3.Normalize(new(dice.NextSingle() * 4 - 2, -1, dice.NextSingle() * 4 - 2));
                var under = new Vector3(on.X, cover.Height, on.Y) + way * 0.002f;
                var eye = under - way * 6;
                // One triangle that faces the eye and is crossed is enough to block the view.
                var blocked = indices
                    .Chunk(3)
                    .Any(face => Hits(eye, under, vertices[face[0]], vertices[face[1]], vertices[face[2]]));
                Assert.True(blocked, $"{name}, {mesh.TriangleCount} faces: the floor lets {eye} see {under}");
            }
        }
    }

    /// <summary>Whether the way from one point to another passes through the front of a clockwise triangle.</summary>
    private static bool Hits(Vector3 from, Vector3 to, Vector3 a, Vector3 b, Vector3 c)
    {
        var way = to - from;
        var normal = MeshBuilder.NormalOf([a, b, c]);
        // The start must be in front of the triangle's plane and the end on it or behind. This
        // rejects back faces and also keeps the divisor below from being zero, as the way then
        // surely runs against the normal.
        if (Vector3.Dot(normal, from - a) <= 0 || Vector3.Dot(normal, to - a) > 0)
            return false;
        // The share of the way to the plane: a start 6 in front and an end 2 behind give 6 / 8 =
        // 0.75. The small negative limit below lets a crossing right on an edge count, so a line
        // cannot slip between two neighbouring triangles through rounding.
        var crossing = from + way * (Vector3.Dot(normal, a - from) / Vector3.Dot(normal, way));
        // Inside when it lies on the inner side of each edge.
        return Vector3.Dot(Vector3.Cross(b - a, crossing - a), normal) >= -1e-6f
            && Vector3.Dot(Vector3.Cross(c - b, crossing - b), normal) >= -1e-6f
            && Vector3.Dot(Vector3.Cross(a - c, crossing - c), normal) >= -1e-6f;
    }

    /// <summary>
    /// Adds up the signed volumes of the tetrahedra between the origin and each triangle. For a
    /// closed mesh the parts outside the solid cancel, so it does not matter where the origin lies.
    /// The result is positive when the faces look outwards and negative when they look inwards.
    /// </summary>
    private static float Volume(Mesh mesh)
    {
        var points = mesh.Positions();
        return mesh.Indices.ToArray()
                .Chunk(3)
                .Sum(face => Vector3.Dot(points[face[0]], Vector3.Cross(points[face[1]], points[face[2]]))) / 6;
    }
}
