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

    // The ghost is hidden by what stands in front of it, as the part itself would be, so that a floor beyond a chest
    // does not seem to lie on the chest's lid.
    [NotStored]
    public Material RightMaterial = Material.Ghost(new(0.36f, 0.72f, 0.42f, 0.62f));

    [NotStored]
    public Material WrongMaterial = Material.Ghost(new(0.85f, 0.24f, 0.18f, 0.62f));

    public int MaxX = 10;
    public int MaxZ = 10;
    public string[] NoDestroyBuilding = [];
    public List<NewConstructionTypes> FloorGroup = [NewConstructionTypes.Floor];
    public List<NewConstructionTypes> OrdinaryGroup = [];
    public List<NewConstructionTypes> WallGroup = [];

    [Stored]
    private List<ConstructionsAngles> _angles = [];

    public List<float> GetAngles(NewConstructionTypes type) => _angles.Find(row => row.Type == type)?.Angles ?? [];

    public bool IsGroundFloor(Vector3 position) => MathF.Abs(position.Y) < 0.75f * Height;

    public sealed class ConstructionsAngles
    {
        public NewConstructionTypes Type;
        public List<float> Angles = [];
    }
}
