using static Survival.Art.Noise;

namespace Survival.Art;

/// <summary>Cuts a landscape into patches of ground, scatter and horizon, and builds their meshes.</summary>
internal sealed class GroundMeshes(Landscape land)
{
    private const int ChunkCells = 24;
    private const int DistantStride = 3;
    private const int MiddleStride = 2;
    private const float ScatterPatch = 24;

    // The middle shape takes over here, the distant one at twice the distance, the distant one without its hem at four
    // times, and coarser ones at eight and sixteen times.
    private const float SimplerGroundBeyond = 32;

    // How far the hem hangs below a sheet's edge.
    private const float Hem = 3;
    private const float HorizonDistance = 1700;
    private const int HorizonSectors = 8;
    private const float PavingDensity = 650;
    private const float SteepestGrowth = 0.82f;
    private const int RankSeed = 0x5BD1;
    private const int StandingSeed = 0x3A97;
    private const float LeastThinning = 0.3f;
    private static readonly Color PathColor = Color.Hex("#B98A58").Firm();
    private readonly Material _ground = new() { Lighting = LightModel.Ground };
    private readonly Dictionary<(string Kind, int X, int Z), Lazy<Mesh>> _built = [];

    public IEnumerable<Patch> CreatePatches(Terrain terrain)
    {
        var chunk = land.Plan.HasHorizon ? ChunkCells : land.Cells;
        foreach (var (x, z) in Squares(land.Cells / chunk))
        {
            var bounds = BoundsOf(land.PlaceOf(x * chunk, z * chunk), chunk * land.Spacing);
            yield return new Patch(
                bounds,
                Shared(("Ground", x, z), () => Chunk(x * chunk, z * chunk, chunk, IsInner(x, z, land.Cells / chunk))),
                Matrix4x4.Identity
            )
            {
                Material = _ground,
                SimplerBeyond = SimplerGroundBeyond,
            };
        }

        var side = ScatterSide;
        foreach (var (x, z) in Squares((int)(land.Plan.Reach * 2 / side)))
        {
            var corner = land.PlaceOf(0, 0) + new Vector2(x, z) * side;
            var mesh = Shared(("Scatter", x, z), () => Strew(corner, side, terrain.DetailDensity));
            var patch = new Patch(BoundsOf(corner, side), mesh, Matrix4x4.Identity)
            {
                DrawDistance = terrain.DetailDistance,
                SimplerBeyond = 10,
            };
            terrain.Details.Add(patch);
            yield return patch;
        }

        foreach (var sector in Enumerable.Range(0, land.Plan.HasHorizon ? HorizonSectors : 0))
        {
            var (from, to) = (OnEdge((float)sector / HorizonSectors), OnEdge((sector + 1f) / HorizonSectors));
            var min = Vector2.Min(Vector2.Min(from, to) * land.Plan.Reach, Vector2.Min(from, to) * HorizonDistance);
            var max = Vector2.Max(Vector2.Max(from, to) * land.Plan.Reach, Vector2.Max(from, to) * HorizonDistance);
            var bounds = new Bounds(
                new((min.X + max.X) / 2, 20, (min.Y + max.Y) / 2),
                new(max.X - min.X, 80, max.Y - min.Y)
            );
            yield return new Patch(bounds, Shared(("Horizon", sector, 0), () => Horizon(from, to)), Matrix4x4.Identity)
            {
                Material = _ground,
            };
        }
    }

    private static IEnumerable<(int X, int Z)> Squares(int count) =>
        Enumerable.Range(0, count * count).Select(i => (i % count, i / count));

    /// <summary>A point of the unit square's edge, going clockwise from the middle of its far side.</summary>
    private static Vector2 OnEdge(float share)
    {
        var (sin, cos) = MathF.SinCos(share * MathF.Tau);
        return new Vector2(sin, cos) / MathF.Max(MathF.Abs(sin), MathF.Abs(cos));
    }

    private Lazy<Mesh> Shared((string, int, int) key, Func<Mesh> build) =>
        _built.TryGetValue(key, out var mesh) ? mesh : _built[key] = new(build);

    private Bounds BoundsOf(Vector2 corner, float side)
    {
        var (low, high) = (float.MaxValue, float.MinValue);
        for (var x = 0f; x <= side; x += land.Spacing * 2)
        for (var z = 0f; z <= side; z += land.Spacing * 2)
        {
            var height = land.HeightAt(corner.X + x, corner.Y + z);
            (low, high) = (MathF.Min(low, height), MathF.Max(high, height));
        }
        return new Bounds(
            new(corner.X + side / 2, (low + high) / 2, corner.Y + side / 2),
            new(side + 4, high - low + 5, side + 4)
        );
    }

    // A chunk on the edge meets the horizon, and a dune tile meets other tiles, whose corners fall elsewhere.
    private bool IsInner(int x, int z, int count) =>
        land.Plan.HasHorizon && Math.Min(x, z) > 0 && Math.Max(x, z) < count - 1;

    /// <param name="inner">
    /// Whether all its neighbours are chunks of the same size: where they all show the distant shape too, their edges
    /// meet exactly and the hem can be left off.
    /// </param>
    private Mesh Chunk(int firstX, int firstZ, int cells, bool inner)
    {
        var mesh = Sheet(cells, cells, (x, z) => Corner(land.PlaceOf(firstX + x, firstZ + z), land.Spacing));
        var fine = mesh.Vertices[..((cells + 1) * (cells + 1))].ToArray();
        Mesh Coarser(int stride) =>
            Sheet(
                cells / stride,
                cells / stride,
                (x, z) => fine[x * stride * (cells + 1) + z * stride],
                land.HeightAt,
                hem: stride > DistantStride ? stride * 2 : Hem
            );

        var stride = cells % DistantStride == 0 ? DistantStride : 5;
        var distant = Coarser(stride);
        if (inner)
            distant.Distant = new Mesh(distant.Vertices, distant.Indices[..((cells / stride) * (cells / stride) * 6)]);
        mesh.Distant = cells % MiddleStride == 0 ? Coarser(MiddleStride) : distant;
        if (mesh.Distant != distant)
            mesh.Distant.Distant = distant;
        // Farther on, each doubling of the distance takes a grid half as fine, whose longer steps part farther from a
        // finer neighbour and so hang a deeper hem.
        var farthest = distant.Distant ?? distant;
        for (
            var coarser = stride * 2;
            land.Plan.HasHorizon && cells % coarser == 0 && cells / coarser > 1;
            coarser *= 2
        )
            farthest = farthest.Distant = Coarser(coarser);
        return mesh;
    }

    private Mesh Horizon(Vector2 from, Vector2 to)
    {
        const int Across = 20;
        const int Rings = 26;
        return Sheet(
            Across,
            Rings,
            (x, ring) =>
            {
                var distance =
                    land.Plan.Reach
                    * MathF.Pow(HorizonDistance / land.Plan.Reach, MathF.Pow((float)ring / Rings, 1.25f));
                return Corner(Vector2.Lerp(from, to, (float)x / Across) * distance, distance * 0.03f);
            },
            land.HeightAt,
            innerHemOnly: true
        );
    }

    /// <summary>A grid of corners, with a hem hanging from its edge that hides the cracks beside a coarser neighbour.</summary>
    /// <param name="height">
    /// The true height, for a sheet coarser than the ground's own grid: each cell is then split along the diagonal
    /// that comes nearer to it, so that crests running across the grid stay whole instead of breaking into steps.
    /// </param>
    /// <param name="innerHemOnly">Only the first row has a neighbour that it could part from.</param>
    private static Mesh Sheet(
        int columns,
        int rows,
        Func<int, int, Vertex> corner,
        Func<float, float, float>? height = null,
        bool innerHemOnly = false,
        float hem = Hem
    )
    {
        var builder = new MeshBuilder();
        int Index(int x, int z) => x * (rows + 1) + z;
        void Hang(int a, int b)
        {
            int Below(int index) =>
                builder.Add(
                    builder.Vertices[index] with
                    {
                        Position = builder.Vertices[index].Position - Vector3.UnitY * hem,
                    }
                );
            builder.Quad(a, b, Below(b), Below(a));
        }

        void Cell(int a, int b, int c, int d)
        {
            var corners = builder.Vertices;
            var middle = (corners[a].Position + corners[b].Position + corners[c].Position + corners[d].Position) / 4;
            var truth = height?.Invoke(middle.X, middle.Z) ?? 0;
            var acrossAC = (corners[a].Position.Y + corners[c].Position.Y) / 2;
            var acrossBD = (corners[b].Position.Y + corners[d].Position.Y) / 2;
            if (height is not null && MathF.Abs(acrossBD - truth) < MathF.Abs(acrossAC - truth))
                builder.Quad(b, c, d, a);
            else
                builder.Quad(a, b, c, d);
        }

        for (var x = 0; x <= columns; x++)
        for (var z = 0; z <= rows; z++)
        {
            builder.Add(corner(x, z));
            if (x > 0 && z > 0)
                Cell(Index(x - 1, z - 1), Index(x - 1, z), Index(x, z), Index(x, z - 1));
        }
        for (var x = 0; x < columns; x++)
        {
            Hang(Index(x, 0), Index(x + 1, 0));
            if (!innerHemOnly)
                Hang(Index(x + 1, rows), Index(x, rows));
        }
        for (var z = 0; z < rows && !innerHemOnly; z++)
        {
            Hang(Index(0, z + 1), Index(0, z));
            Hang(Index(columns, z), Index(columns, z + 1));
        }
        return builder.ToMesh();
    }

    private Vector3 NormalAt(Vector2 p, float step) =>
        Vector3.Normalize(
            new(
                land.HeightAt(p.X - step, p.Y) - land.HeightAt(p.X + step, p.Y),
                step * 2,
                land.HeightAt(p.X, p.Y - step) - land.HeightAt(p.X, p.Y + step)
            )
        );

    private float Trodden(Vector2 p)
    {
        var most = 0f;
        foreach (var path in land.Plan.Paths)
            most = MathF.Max(most, Step(2.8f, 0.8f, Landforms.DistanceToPath(p, path)));
        return most;
    }

    private bool IsCleared(Vector2 p) =>
        land.Clearings.Exists(clearing => Vector2.Distance(clearing.At, p) < clearing.Radius);

    private Vertex Corner(Vector2 p, float step)
    {
        var height = land.HeightAt(p.X, p.Y);
        var normal = NormalAt(p, step);
        var color = land.Plan.Paint(p).Mix(PathColor, Trodden(p) * 0.8f);
        // Crests are bleached and hollows are darker.
        var around = (land.HeightAt(p.X + step * 2, p.Y) + land.HeightAt(p.X - step * 2, p.Y)) / 2;
        color = color.Shade(0.94f + Math.Clamp((height - around) * 0.3f / step, -0.05f, 0.07f));
        // The steep, lee side of a dune is redder, which draws its crest from the air.
        color = color.Mix(
            Palette.Rock.Mix(Palette.Sand, 0.3f),
            Step(0.06f, 0.3f, normal.X * 0.92f + normal.Z * 0.38f) * 0.5f
        );
        if (land.Plan.RockySlopes)
            color = color.Mix(Rocks.Stratum((int)MathF.Abs(height / 2.6f) + 1).Firm(), Step(0.86f, 0.7f, normal.Y));

        var bend = land.Plan.HasHorizon ? Smooth(p.X / 9, p.Y / 9) : 0;
        var ripplePhases = new Vector2(p.X * 2 + p.Y * 0.8f + bend * 6, p.Y * 0.36f - p.X * 0.14f + bend);
        float Ridge(float x, float z)
        {
            var steepest = 0f;
            for (var distance = step; distance < 70; distance *= 1.7f)
                steepest = MathF.Max(
                    steepest,
                    (land.HeightAt(p.X + x * distance, p.Y + z * distance) - height) / distance
                );
            return steepest / MathF.Sqrt(1 + steepest * steepest);
        }

        return new Vertex(new(p.X, height, p.Y), normal, color, ripplePhases)
        {
            Skyline = Vertex.Pack(Ridge(1, 0), Ridge(0, 1), Ridge(-1, 0), Ridge(0, -1)),
        };
    }

    /// <summary>The shrubs, cacti and coral of the whole land, which stand in a walker's way.</summary>
    public IEnumerable<(Mesh Mesh, Matrix4x4 Placement)> Standing()
    {
        var side = ScatterSide;
        foreach (var (x, z) in Squares((int)(land.Plan.Reach * 2 / side)))
        foreach (var (mesh, placement, _) in Strewn(land.PlaceOf(0, 0) + new Vector2(x, z) * side, side, 1, true))
            yield return (mesh, placement);
    }

    private float ScatterSide => land.Plan.HasHorizon ? ScatterPatch : land.Plan.Reach * 2;

    private Mesh Strew(Vector2 corner, float side, float density)
    {
        var ranks = new Dice((int)(corner.X * 331 + corner.Y * 1013) ^ RankSeed);
        var strewn = new List<(Mesh Mesh, Matrix4x4 Placement, Color Tint, float Rank)>();
        // What stands is strewn whole at every graphics level, since the player bumps into it whether it is drawn or not.
        foreach (
            var (mesh, placement, tint) in Strewn(corner, side, 1, true).Concat(Strewn(corner, side, density, false))
        )
        {
            // Tufts and pebbles thin out early; a shrub, which would be missed, stays nearly to the end.
            var height = mesh.Bounds.Size.Y * placement.M22;
            var rank = ranks.Range(0, 1) * Math.Clamp(1.5f - height, LeastThinning, 1);
            strewn.Add((mesh, placement, tint, rank));
        }
        var merger = new MeshMerger();
        foreach (var (mesh, placement, tint, rank) in strewn.OrderBy(thing => thing.Rank))
            merger.Add(mesh, placement, tint, rank);
        return merger.ToMesh();
    }

    /// <param name="standing">Whether to strew what stands in the way, or only what lies underfoot.</param>
    private IEnumerable<(Mesh Mesh, Matrix4x4 Placement, Color Tint)> Strewn(
        Vector2 corner,
        float side,
        float density,
        bool standing
    )
    {
        var dice = new Dice((int)(corner.X * 977 + corner.Y * 31) ^ (standing ? StandingSeed : 0));
        var paving = land.Plan.Paving is { } model && !standing ? new Scatter(model, PavingDensity) : null;
        var kinds = land.Plan.Scatter.Where(scatter => scatter.Stands == standing);
        foreach (var scatter in paving is null ? kinds : kinds.Append(paving))
        {
            var count = (int)(scatter.Density * density * side * side / 1000 + dice.Range(0, 1));
            for (var i = 0; i < count; i++)
            {
                var p = corner + new Vector2(dice.Range(0, side), dice.Range(0, side));
                if (
                    scatter == paving
                        ? Trodden(p) < 0.85f
                        : !dice.Chance(scatter.Mask?.Invoke(p) ?? 1) || Trodden(p) > 0.3f || IsCleared(p)
                )
                    continue;
                var normal = NormalAt(p, 1);
                if (normal.Y < SteepestGrowth)
                    continue;
                var placement =
                    Matrix4x4.CreateScale(scatter.Size * dice.Range(0.7f, 1.3f))
                    * Matrix4x4.CreateRotationY(dice.Range(0, MathF.Tau))
                    * Matrix4x4.CreateFromYawPitchRoll(0, normal.Z, -normal.X)
                    * Matrix4x4.CreateTranslation(p.X, land.HeightAt(p.X, p.Y), p.Y);
                yield return (Models.Mesh(scatter.Model), placement, Color.White.Shade(dice.Range(0.88f, 1.05f)));
            }
        }
    }
}
