namespace Survival.Building;

/// <summary>The raft's grid, its building area and the turns that each kind of part can take.</summary>
public sealed class NewBuildSettings
{
    /// <summary>The height of one storey.</summary>
    public float Height = 2;
    public float Grid = 2;
    public int HitsForDestroy = 3;
    public int MaxDistanceForBuild = 9;

    /// <summary>The lowest storey: further storeys hang under the deck.</summary>
    public int MaxFloor = -2;
    public float ShiftFromCenterForWall = 0.65f;
    public string LayerForFloor = "Foundation";
    public string LayerForWall = "Wall";
    public string LayerForStation = "Station";
    public int MaxX = 10;
    public int MaxZ = 10;
    public string[] NoDestroyBuilding = [];
    public List<NewConstructionTypes> FloorGroup = [NewConstructionTypes.Floor];
    public List<NewConstructionTypes> OrdinaryGroup = [];
    public List<NewConstructionTypes> WallGroup = [];
    private List<ConstructionsAngles> _angles = [];

    /// <summary>The rotation steps as the table file lists them.</summary>
    public List<ConstructionsAngles> Angles
    {
        get => _angles;
        set => _angles = value;
    }

    private static readonly Color Right = new(0.36f, 0.72f, 0.42f, 0.62f),
        Wrong = new(0.85f, 0.24f, 0.18f, 0.62f);

    // The ghost is hidden by what stands in front of it, as the part itself would be, so that a floor beyond a chest
    // does not seem to lie on the chest's lid; its faint twin below shows through, so that a part aimed into the engine
    // or a crate still shows where it would go.
    public Material RightMaterial { get; } = Material.Ghost(Right);
    public Material WrongMaterial { get; } = Material.Ghost(Wrong);
    public Material RightBehind { get; } = SeenThrough(Right with { A = 0.22f });
    public Material WrongBehind { get; } = SeenThrough(Wrong with { A = 0.22f });

    /// <summary>The faint twin of a ghost's look, drawn where something stands in front of the ghost.</summary>
    public Material BehindOf(Material ghost) => ghost == WrongMaterial ? WrongBehind : RightBehind;

    /// <summary>The way from one storey to the one above.</summary>
    public Vector3 Storey => new(0, Height, 0);

    public List<float> GetAngles(NewConstructionTypes type) => _angles.Find(row => row.Type == type)?.Angles ?? [];

    public bool IsGroundFloor(Vector3 position) => MathF.Abs(position.Y) < 0.75f * Height;

    private static Material SeenThrough(Color color)
    {
        var ghost = Material.Ghost(color);
        ghost.SeeThrough = true;
        return ghost;
    }

    public sealed class ConstructionsAngles
    {
        public NewConstructionTypes Type;
        public List<float> Angles = [];
    }
}
