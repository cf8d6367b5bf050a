namespace Survival.Art;

/// <summary>The land of one location: its heights, for standing on, and its look.</summary>
public sealed class Landscape
{
    private const float LevellingMargin = 7;
    private readonly List<(Mesh Mesh, Matrix4x4 Placement, bool IsSolid)> _features = [];
    private GroundMeshes? _meshes;

    internal Landscape(LandPlan plan, List<Clearing> clearings)
    {
        (Plan, Clearings) = (plan, clearings);
        Cells = (int)MathF.Round(plan.Reach * 2 / Spacing);
        Origin = new Vector3(-plan.Reach, 0, -plan.Reach);
        Heights = new float[Cells + 1, Cells + 1];
        for (var x = 0; x <= Cells; x++)
        for (var z = 0; z <= Cells; z++)
            Heights[x, z] = plan.Height(PlaceOf(x, z));
        // The widest goes last, so that a landing place stays flat whatever stands beside it.
        foreach (var clearing in clearings.Where(clearing => clearing.Level).OrderBy(clearing => clearing.Radius))
            Level(clearing);
        foreach (var feature in plan.Features)
            Place(feature);
    }

    public float Spacing => 2;

    /// <summary>The height at each grid point, as [x, z]. A cell is split along the diagonal from its lowest to its highest indices.</summary>
    public float[,] Heights { get; }

    /// <summary>Where the grid point [0, 0] lies.</summary>
    public Vector3 Origin { get; }

    /// <summary>The scenery that can be walked or flown into.</summary>
    public IEnumerable<(Mesh Mesh, Matrix4x4 Placement)> Solids =>
        _features
            .Where(feature => feature.IsSolid)
            .Select(feature => (feature.Mesh.Distant ?? feature.Mesh, feature.Placement));

    /// <summary>The shrubs, cacti and coral strewn over the land, which a walker bumps into.</summary>
    public IEnumerable<(Mesh Mesh, Matrix4x4 Placement)> Standing =>
        Plan.HasHorizon ? (_meshes ??= new GroundMeshes(this)).Standing() : [];

    internal LandPlan Plan { get; }
    internal List<Clearing> Clearings { get; }
    internal int Cells { get; }

    public float HeightAt(float x, float z)
    {
        var (across, along) = ((x - Origin.X) / Spacing, (z - Origin.Z) / Spacing);
        if (across < 0 || along < 0 || across > Cells || along > Cells)
            return Plan.Height(new(x, z));
        var (cellX, cellZ) = (Math.Min((int)across, Cells - 1), Math.Min((int)along, Cells - 1));
        var (u, v) = (across - cellX, along - cellZ);
        var (near, far) = (Heights[cellX, cellZ], Heights[cellX + 1, cellZ + 1]);
        var middle = u >= v ? Heights[cellX + 1, cellZ] : Heights[cellX, cellZ + 1];
        return near + (middle - near) * MathF.Max(u, v) + (far - middle) * MathF.Min(u, v);
    }

    /// <summary>A new, detached object that shows the ground, what grows on it and the horizon.</summary>
    public SceneObject CreateLook()
    {
        var look = new SceneObject("Land");
        var terrain = new Terrain();
        look.Add(terrain);
        foreach (var patch in (_meshes ??= new GroundMeshes(this)).CreatePatches(terrain))
            look.Add(patch);
        foreach (var (mesh, placement, _) in _features)
            look.Add(new Patch(Renderer.Moved(mesh.Bounds, placement), new(mesh), placement) { CastsShadows = true });
        if (Plan.Roost is { } roost)
            look.Add(Vultures.Create(roost));
        return look;
    }

    internal Vector2 PlaceOf(int x, int z) => new(Origin.X + x * Spacing, Origin.Z + z * Spacing);

    private void Level(Clearing clearing)
    {
        var level = HeightAt(clearing.At.X, clearing.At.Y);
        var outer = clearing.Radius + LevellingMargin;
        int Index(float coordinate) => Math.Clamp((int)((coordinate - Origin.X) / Spacing), 0, Cells);
        for (var x = Index(clearing.At.X - outer); x <= Index(clearing.At.X + outer); x++)
        for (var z = Index(clearing.At.Y - outer); z <= Index(clearing.At.Y + outer); z++)
            Heights[x, z] = float.Lerp(
                level,
                Heights[x, z],
                Noise.Step(clearing.Radius + 1, outer, Vector2.Distance(PlaceOf(x, z), clearing.At))
            );
    }

    private void Place(Feature feature)
    {
        const float LargestStrewnRadius = 5;
        var mesh = Models.Mesh(feature.Model);
        // Walls and arches are placed by hand; what is strewn gives way to whatever the location puts there.
        var radius = MathF.Min(mesh.Bounds.Size.X, mesh.Bounds.Size.Z) / 2 * feature.Size;
        var isSmall = radius < LargestStrewnRadius && feature.Model is not ("Nature/Cliff" or "Nature/Arch");
        if (
            isSmall
            && Clearings.Exists(clearing =>
                Vector2.Distance(clearing.At, feature.At) < clearing.Radius + MathF.Min(radius, 2)
            )
        )
            return;
        var ground = HeightAt(feature.At.X, feature.At.Y);
        // A small thing on a slope settles to the low side of its footprint, or its downhill edge hangs in the air.
        if (isSmall)
            foreach (var (x, z) in new[] { (1, 0), (-1, 0), (0, 1), (0, -1) })
                ground = MathF.Min(
                    ground,
                    HeightAt(feature.At.X + x * radius * 0.45f, feature.At.Y + z * radius * 0.45f)
                );
        var foot = new Vector3(feature.At.X, ground + feature.Lift, feature.At.Y);
        var placement =
            Matrix4x4.CreateScale(feature.Size)
            * Matrix4x4.CreateRotationY(float.DegreesToRadians(feature.Yaw))
            * Matrix4x4.CreateTranslation(foot);
        _features.Add(
            (mesh, placement, Plan.HasHorizon && MathF.Max(MathF.Abs(foot.X), MathF.Abs(foot.Z)) < Plan.Reach)
        );
    }
}
