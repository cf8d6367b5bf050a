/*
 * Models the older raft as sections on a grid where neighbouring cells are two steps apart and
 * walls stand on the odd step between. From its own coordinates a section works out SectionChild
 * places: those it offers to further parts and, in the Support methods, those that could hold it
 * up. A SectionChild then tells by exact match whether a given section fills it.
 */
using System.Text.Json.Serialization;

namespace Survival.Building;

/// <summary>Where in its cell a section of the older raft model stands.</summary>
[Flags]
public enum Air
{
    Ground = 1,
    TopLeft = 2,
    Top = 4,
    TopRight = 8,
    Left = 16,
    Center = 32,
    Right = 64,
    BottomLeft = 128,
    Bottom = 256,
    BottomRight = 512,
    OnBorder = 1024,
}

/// <summary>A part of the older raft model, on a grid of half cells.</summary>
public sealed class Section() : IComparable<Section>, IJsonOnDeserializing
{
    public const Air GroundOrientation = Air.Ground;
    public const Air CenterOrientation = Air.Center;
    /// <summary>
    /// One mask for all four sides, 4 + 16 + 64 + 256 = 340. SectionChild compares it whole, so a
    /// section marked only Top does not fill a wall place.
    /// </summary>
    public const Air WallOrientation = Air.Top | Air.Left | Air.Right | Air.Bottom;

    public string Uid = Guid.NewGuid().ToString();
    public string Element = "";
    public int X;
    public int Y;
    public int Z;
    public Vector3 Position;
    public int Level;
    public int Angle;
    public Air Orientation;
    public Vector3 Size;
    public Construction.ConstructionKind Kind;

    /// <summary>
    /// Chaining to the primary constructor runs the field initialisers, which give the new Uid. The
    /// cast drops the angle's fraction, so 90.7 is kept as 90.
    /// </summary>
    public Section(Location location, Air orientation, string element, Vector3 position, Quaternion rotation)
        : this() =>
        (X, Y, Z, Orientation, Element, Position, Angle) = (
            location.X,
            location.Y,
            location.Z,
            orientation,
            element,
            position,
            (int)rotation.EulerAngles.Y
        );

    // A new uid is for a section made here; one read from a raft's text keeps what the text says, empty if nothing.
    void IJsonOnDeserializing.OnDeserializing() => Uid = "";

    public static SectionChild CenterChild(int x, int y, int z) => new(x, y, z, CenterOrientation);

    public static SectionChild WallChild(int x, int y, int z) => new(x, y, z, WallOrientation);

    public static SectionChild GroundChild(int x, int y, int z) => new(x, y, z, GroundOrientation);

    public void GenerateGuid() => Uid = Guid.NewGuid().ToString();

    /// <summary>
    /// Orders by the sum of world X and Z, with null first. Zero does not mean the same section:
    /// (1, 0, 2) and (2, 0, 1) tie at 3.
    /// </summary>
    public int CompareTo(Section? other) =>
        other is null ? 1 : (Position.X + Position.Z).CompareTo(other.Position.X + other.Position.Z);

    public SectionChild[] Ground() => [CenterChild(X, Y, Z), .. WallsAround(Z)];

    public SectionChild[] Wall() => BothSides(Z + 2);

    public SectionChild[] Center() => [.. from x in Steps(X, 1) from y in Steps(Y, 1) select GroundChild(x, y, Z + 2)];

    /// <summary>
    /// Five by five centres one storey lower, reaching four steps each way, and the four walls
    /// around the section's own cell: 29 places.
    /// </summary>
    public SectionChild[] SupportGround() =>
        [.. from y in Steps(Y, 2) from x in Steps(X, 2) select CenterChild(x, y, Z - 2), .. WallsAround(Z - 2)];

    public SectionChild[] SupportAir()
    {
        (int X, int Y)[] offsets = [(0, 0), (2, 0), (-2, 0), (0, 2), (0, -2), (2, 2), (-2, 2), (-2, -2), (2, -2)];
        return [.. offsets.Select(offset => CenterChild(X + offset.X, Y + offset.Y, Z - 2)), .. WallsAround(Z - 2)];
    }

    public SectionChild[] SupportWall() => BothSides(Z);

    public SectionChild[] SupportBarrle() => [GroundChild(X, Y, Z)];

    /// <summary>
    /// Cell coordinates on both sides of the middle, two steps apart: Steps(5, 1) gives 3, 5, 7.
    /// </summary>
    private static IEnumerable<int> Steps(int middle, int cells) =>
        Enumerable.Range(-cells, 2 * cells + 1).Select(cell => middle + 2 * cell);

    private SectionChild[] WallsAround(int z) =>
        [WallChild(X + 1, Y, z), WallChild(X - 1, Y, z), WallChild(X, Y + 1, z), WallChild(X, Y - 1, z)];

    /// <summary>
    /// The angle picks the axis: exactly 0 or 180 gives the neighbours along X, any other value
    /// those along Y.
    /// </summary>
    private SectionChild[] BothSides(int z) =>
        Angle is 0 or 180
            ? [GroundChild(X + 1, Y, z), GroundChild(X - 1, Y, z)]
            : [GroundChild(X, Y + 1, z), GroundChild(X, Y - 1, z)];
}

/// <summary>A place next to a section.</summary>
public readonly record struct SectionChild(int X, int Y, int Z, Air Orientation)
{
    /// <summary>
    /// Worked out once at construction, so a copy made by "with" and new coordinates would keep the
    /// old position.
    /// </summary>
    public Vector3 Position { get; } = Coordinates.ToWorld(X, Y, Z);

    public bool CompareTo(Section section) =>
        (X, Y, Z, Orientation) == (section.X, section.Y, section.Z, section.Orientation);
}

/// <summary>A raft of the older model.</summary>
public sealed class BuilderJson
{
    public List<Section> Sections = [];
}
