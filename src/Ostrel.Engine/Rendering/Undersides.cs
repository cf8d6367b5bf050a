namespace Ostrel.Engine.Rendering;

/// <summary>
/// A flat, opaque floor across a mesh, at a height of the mesh's own space, over a plan from one corner to the other:
/// seen from above that height, whatever of the mesh lies wholly under it within the plan is hidden.
/// </summary>
public readonly record struct Cover(Vector2 Min, Vector2 Max, float Height)
{
    // A face that only touches the floor's height may show through a gap in what lies on it.
    private const float Clearance = 0.001f;

    /// <summary>Whether a triangle lies wholly under the floor.</summary>
    public bool Hides(Vector3 a, Vector3 b, Vector3 c) => MathF.Max(a.Y, MathF.Max(b.Y, c.Y)) < Height - Clearance;
}

/// <summary>
/// The faces of a joined mesh that lie under the floors covering it, as a box: the plan they take up, the floors'
/// height and how far under it they reach, and how far beyond their plan the floors cover all round. A look at them
/// from above crosses the floors' height this side of them, as near as their depth is to the eye's height, so an eye
/// high enough above the floors, or near enough, sees none of them; nor does a sun high enough.
/// </summary>
public readonly record struct Underside(Vector2 Min, Vector2 Max, float Height, float Depth, float Margin)
{
    // An eye at the floors' height sees nothing of them; one a little above it may see past their edge.
    private const float LeastHeight = 0.01f;

    /// <summary>Whether none of the faces can be seen from the eye, in the mesh's space.</summary>
    public bool HiddenFrom(Vector3 eye)
    {
        var above = eye.Y - Height;
        if (above < LeastHeight || Margin <= 0)
            return false;
        var eyeOnPlan = new Vector2(eye.X, eye.Z);
        var farthest = Vector2.Max(Vector2.Abs(eyeOnPlan - Min), Vector2.Abs(eyeOnPlan - Max)).Length();
        // The farthest, deepest face's line of sight crosses the floors' height farthest from it.
        return farthest * Depth <= Margin * (above + Depth);
    }

    /// <summary>Whether the faces cast no shadow of their own in light coming from this way, in the mesh's space.</summary>
    public bool HiddenFromLight(Vector3 towardsLight)
    {
        if (towardsLight.Y < LeastHeight || Margin <= 0)
            return false;
        return new Vector2(towardsLight.X, towardsLight.Z).Length() * Depth <= Margin * towardsLight.Y;
    }
}

/// <summary>
/// Where the floors of one space cover its plan, as small square cells at each height, and how far the covered plan
/// reaches around a part of it. A cell counts only when one floor covers it whole.
/// </summary>
public sealed class CoveredPlan
{
    public const float Cell = 0.5f;

    // The margins tried, each twice the last: a look from afar needs a wide one, and a wider one costs more to find.
    private static readonly float[] Margins = [0.5f, 1, 2, 4, 8, 16];
    private readonly Dictionary<(int X, int Z, int Height), int> _cells = [];

    /// <summary>Goes up whenever a floor is added or taken away.</summary>
    public int Version { get; private set; }

    public void Add(Cover cover) => Change(cover, 1);

    public void Remove(Cover cover) => Change(cover, -1);

    public void Clear()
    {
        _cells.Clear();
        Version++;
    }

    /// <summary>How far around the plan from one corner to the other the floors at that height cover it all; 0 when they do not cover it.</summary>
    public float MarginAround(Vector2 min, Vector2 max, float height)
    {
        var found = 0f;
        foreach (var margin in Margins)
        {
            if (!Covers(min - new Vector2(margin), max + new Vector2(margin), height))
                break;
            found = margin;
        }
        return found;
    }

    private bool Covers(Vector2 min, Vector2 max, float height)
    {
        var level = Level(height);
        var (fromX, fromZ) = ((int)MathF.Floor(min.X / Cell), (int)MathF.Floor(min.Y / Cell));
        var (toX, toZ) = ((int)MathF.Ceiling(max.X / Cell), (int)MathF.Ceiling(max.Y / Cell));
        for (var x = fromX; x < toX; x++)
        for (var z = fromZ; z < toZ; z++)
            if (!_cells.ContainsKey((x, z, level)))
                return false;
        return true;
    }

    private void Change(Cover cover, int by)
    {
        // Only the cells that lie wholly within the floor, allowing for rounding.
        const float Rounding = 0.001f;
        var level = Level(cover.Height);
        var (fromX, fromZ) = (
            (int)MathF.Ceiling((cover.Min.X - Rounding) / Cell),
            (int)MathF.Ceiling((cover.Min.Y - Rounding) / Cell)
        );
        var (toX, toZ) = (
            (int)MathF.Floor((cover.Max.X + Rounding) / Cell),
            (int)MathF.Floor((cover.Max.Y + Rounding) / Cell)
        );
        for (var x = fromX; x < toX; x++)
        for (var z = fromZ; z < toZ; z++)
        {
            var key = (x, z, level);
            var count = _cells.GetValueOrDefault(key) + by;
            if (count > 0)
                _cells[key] = count;
            else
                _cells.Remove(key);
        }
        Version++;
    }

    // Floors at the same height to the centimetre cover together.
    private static int Level(float height) => (int)MathF.Round(height * 100);
}
