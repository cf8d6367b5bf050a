/*
 * Converts between world positions and the older grid, whose steps are half a cell, so that the
 * parity of X and Y tells walls from platforms. Instance methods use their own settings, whereas
 * the static ToWorld reads those of the last Coordinates made, so making another one changes its
 * results. Rotate advances a turn counter, from which Orientation picks a yaw that suits the
 * location.
 */
namespace Survival.Building;

/// <summary>A place on the older grid: X along world x, Y along world z, Z the level.</summary>
public record struct Location(int X, int Y, int Z)
{
    public static Location operator +(Location a, Location b) => new(a.X + b.X, a.Y + b.Y, a.Z + b.Z);

    public static Location operator -(Location a, Location b) => new(a.X - b.X, a.Y - b.Y, a.Z - b.Z);

    public static Location operator *(Location a, Location b) => new(a.X * b.X, a.Y * b.Y, a.Z * b.Z);

    public static Location operator /(Location a, Location b) =>
        new(Divide(a.X, b.X), Divide(a.Y, b.Y), Divide(a.Z, b.Z));

    public static Location operator *(Location a, int by) => a * new Location(by, by, by);

    public static Location operator /(Location a, int by) => a / new Location(by, by, by);

    public override readonly string ToString() => $"X: {X} Y: {Y} Z:{Z}";

    /// <summary>
    /// A zero divisor gives 0 instead of throwing; otherwise the quotient is cut towards zero, so
    /// -3 / 2 gives -1.
    /// </summary>
    private static int Divide(int a, int b) => b == 0 ? 0 : a / b;
}

/// <summary>Converts between the world and the older grid of half cells.</summary>
public sealed class Coordinates
{
    /// <summary>A section stands on a grid of half cells.</summary>
    public const float m = 0.5f;

    private static readonly RunLocal<Shared> s_shared = new(() => new(new()));

    private readonly Settings _settings;
    private int _rotation;

    public Coordinates(Settings settings)
    {
        _settings = settings;
        s_shared.Value = new(settings);
    }

    private static readonly float[] Ordinary = [0, 90, 180, 270],
        WallsAlongX = [0, 180],
        WallsAlongY = [90, 270];

    public static IReadOnlyList<Vector3> WallRotations { get; } = [new(0, 0, 0), new(0, 180, 0)];
    public static IReadOnlyList<Vector3> Rotations { get; } =
    [new(0, 0, 0), new(0, 90, 0), new(0, 180, 0), new(0, 270, 0)];

    public static Vector3 ToWorld(SectionChild child) => ToWorld(child.X, child.Y, child.Z);

    /// <summary>
    /// Grid y becomes world z, and grid z becomes height, which has no offset. With the default
    /// settings x = 17 gives (17 - 15) * 0.5 = 1.
    /// </summary>
    internal static Vector3 ToWorld(int x, int y, int z)
    {
        var grid = s_shared.Value;
        return new((x - grid.Width) * grid.HalfWidth, z * grid.HalfHeight, (y - grid.Length) * grid.HalfLength);
    }

    /// <summary>
    /// A wall has exactly one odd coordinate of the two: (15, 14) is a wall, (15, 15) a platform
    /// and (14, 14) neither.
    /// </summary>
    public static bool IsWall(Location location) => int.IsOddInteger(location.X) != int.IsOddInteger(location.Y);

    public static bool IsPlatform(Location location) => int.IsOddInteger(location.X) && int.IsOddInteger(location.Y);

    /// <summary>
    /// World x and height go to the nearest half cell, but world z goes down: by default x = 0.4
    /// gives 16 and z = 0.4 gives 15.
    /// </summary>
    public Location ToGrid(Vector3 position) =>
        new(
            _settings.Width + (int)MathF.Round(position.X / (_settings.CellWidth * m)),
            _settings.Length + (int)MathF.Floor(position.Z / (_settings.CellLength * m)),
            (int)MathF.Round(position.Y / (_settings.CellHeight * m))
        );

    public Vector3 ToPosition(Vector3 point, float scale) =>
        new(
            RaftGrid.Snap(point.X, _settings.CellWidth * scale),
            _settings.CellHeight * scale * MathF.Floor(point.Y / (_settings.CellHeight * scale)),
            RaftGrid.Snap(point.Z, _settings.CellLength * scale)
        );

    public Vector3 Floor(Vector3 position) => ToPosition(position, 1);

    public Vector3 Ceil(Vector3 position) => Floor(position) - new Vector3(0, _settings.CellHeight, 0);

    /// <summary>
    /// A wall with odd X can face 90 or 270, one with odd Y 0 or 180, and other places take all
    /// four yaws.
    /// </summary>
    public Quaternion Orientation(Location location) =>
        GetQuaternion(
            !IsWall(location) ? Ordinary
            : int.IsOddInteger(location.X) ? WallsAlongY
            : WallsAlongX
        );

    /// <summary>The yaw of a table at the current turn, which goes round the table.</summary>
    public Quaternion GetQuaternion(IReadOnlyList<float> yaws) => Quaternion.Euler(0, yaws[GetIndex(yaws.Count)], 0);

    /// <summary>
    /// The counter grows without wrapping and is reduced per table: after 3 turns a table of four
    /// gives index 3 and one of two gives 1. The length must not be zero, as the remainder would
    /// throw.
    /// </summary>
    public int GetIndex(int length) => _rotation % length;

    public void Rotate() => _rotation++;

    /// <summary>What every grid reads of the last one made: the half cells and the grid's middle.</summary>
    private sealed class Shared(Settings settings)
    {
        public readonly float HalfWidth = settings.CellWidth * m,
            HalfHeight = settings.CellHeight * m,
            HalfLength = settings.CellLength * m;
        public readonly int Width = settings.Width,
            Length = settings.Length;
    }

    public sealed class Settings
    {
        public int Width = 15;
        public int Length = 15;
        public float CellWidth = 1;
        public float CellLength = 1;
        public float CellHeight = 2;
    }
}
