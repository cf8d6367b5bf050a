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

    private static int Divide(int a, int b) => b == 0 ? 0 : a / b;
}

/// <summary>Converts between the world and the older grid of half cells.</summary>
public sealed class Coordinates
{
    private static readonly RunLocal<Settings> s_shared = new(() => new());

    private readonly Settings _settings;
    private int _rotation;

    public Coordinates(Settings settings) => _settings = s_shared.Value = settings;

    private static readonly float[] Ordinary = [0, 90, 180, 270],
        WallsAlongX = [0, 180],
        WallsAlongY = [90, 270];

    public static IReadOnlyList<Vector3> WallRotations { get; } = [new(0, 0, 0), new(0, 180, 0)];
    public static IReadOnlyList<Vector3> Rotations { get; } =
    [new(0, 0, 0), new(0, 90, 0), new(0, 180, 0), new(0, 270, 0)];

    public static Vector3 ToWorld(SectionChild child)
    {
        var grid = s_shared.Value;
        return new Vector3(
                (child.X - grid.Width) * grid.CellWidth,
                child.Z * grid.CellHeight,
                (child.Y - grid.Length) * grid.CellLength
            ) / 2;
    }

    public static bool IsWall(Location location) => int.IsOddInteger(location.X) != int.IsOddInteger(location.Y);

    public static bool IsPlatform(Location location) => int.IsOddInteger(location.X) && int.IsOddInteger(location.Y);

    public Location ToGrid(Vector3 position) =>
        new(
            _settings.Width + (int)MathF.Round(2 * position.X / _settings.CellWidth),
            _settings.Length + (int)MathF.Floor(2 * position.Z / _settings.CellLength),
            (int)MathF.Round(2 * position.Y / _settings.CellHeight)
        );

    public Vector3 ToPosition(Vector3 point, float scale) =>
        new(
            RaftGrid.Snap(point.X, _settings.CellWidth * scale),
            _settings.CellHeight * scale * MathF.Floor(point.Y / (_settings.CellHeight * scale)),
            RaftGrid.Snap(point.Z, _settings.CellLength * scale)
        );

    public Vector3 Floor(Vector3 position) => ToPosition(position, 1);

    public Vector3 Ceil(Vector3 position) => Floor(position) - new Vector3(0, _settings.CellHeight, 0);

    public Quaternion Orientation(Location location) =>
        GetQuaternion(
            !IsWall(location) ? Ordinary
            : int.IsOddInteger(location.X) ? WallsAlongY
            : WallsAlongX
        );

    /// <summary>The yaw of a table at the current turn, which goes round the table.</summary>
    public Quaternion GetQuaternion(IReadOnlyList<float> yaws) => Quaternion.Euler(0, yaws[GetIndex(yaws.Count)], 0);

    public int GetIndex(int length) => _rotation % length;

    public void Rotate() => _rotation++;

    public sealed class Settings
    {
        public int Width = 15;
        public int Length = 15;
        public float CellWidth = 1;
        public float CellLength = 1;
        public float CellHeight = 2;
    }
}
