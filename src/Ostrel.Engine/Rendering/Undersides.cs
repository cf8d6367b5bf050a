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

    // How many cells each height has, so that the floors under an eye are found among the heights there are.
    private readonly Dictionary<int, int> _levels = [];
    private (int Version, int X, int Z, int? Level, Deck? Deck) _lastDeck = (-1, 0, 0, null, null);

    /// <summary>Goes up whenever a floor is added or taken away.</summary>
    public int Version { get; private set; }

    /// <summary>Whether no floor covers any cell.</summary>
    public bool IsEmpty => _cells.Count == 0;

    public void Add(Cover cover) => Change(cover, 1);

    public void Remove(Cover cover) => Change(cover, -1);

    public void Clear()
    {
        _cells.Clear();
        _levels.Clear();
        Version++;
    }

    /// <summary>
    /// The floors straight under the eye, at the highest height that has one there, as a covered rectangle about the
    /// eye's place, grown a cell at a time on each side while the floors cover it; null with no floor under the eye.
    /// </summary>
    public Deck? DeckUnder(Vector3 eye)
    {
        var (x, z) = ((int)MathF.Floor(eye.X / Cell), (int)MathF.Floor(eye.Z / Cell));
        int? found = null;
        foreach (var level in _levels.Keys)
            if (level / 100f < eye.Y && (found is null || level > found) && _cells.ContainsKey((x, z, level)))
                found = level;
        if (_lastDeck.Version == Version && (_lastDeck.X, _lastDeck.Z, _lastDeck.Level) == (x, z, found))
            return _lastDeck.Deck;
        Deck? deck = null;
        if (found is { } height)
        {
            (int X, int Z) low = (x, z),
                high = (x + 1, z + 1);
            // Grows each side in turn until none can grow, which stays near the eye in every direction.
            for (var grown = true; grown; )
            {
                grown = false;
                if (Strip(low.X - 1, low.Z, high.Z, height, alongX: false))
                    (low.X, grown) = (low.X - 1, true);
                if (Strip(high.X, low.Z, high.Z, height, alongX: false))
                    (high.X, grown) = (high.X + 1, true);
                if (Strip(low.Z - 1, low.X, high.X, height, alongX: true))
                    (low.Z, grown) = (low.Z - 1, true);
                if (Strip(high.Z, low.X, high.X, height, alongX: true))
                    (high.Z, grown) = (high.Z + 1, true);
            }
            // Heights are kept to the centimetre: the lowest that the floors could be is where a line of sight crosses
            // them farthest from the eye.
            deck = new Deck(
                new Vector2(low.X, low.Z) * Cell,
                new Vector2(high.X, high.Z) * Cell,
                (height - 0.5f) / 100
            );
        }
        _lastDeck = (Version, x, z, found, deck);
        return deck;
    }

    /// <summary>Whether the cells of one row or column, from one end to the other, are all covered.</summary>
    private bool Strip(int line, int start, int end, int height, bool alongX)
    {
        for (var along = start; along < end; along++)
            if (!_cells.ContainsKey(alongX ? (along, line, height) : (line, along, height)))
                return false;
        return true;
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
            if (count > 0 && _cells.TryAdd(key, count))
                _levels[level] = _levels.GetValueOrDefault(level) + 1;
            else if (count > 0)
                _cells[key] = count;
            else if (_cells.Remove(key) && (_levels[level] -= 1) == 0)
                _levels.Remove(level);
        }
        Version++;
    }

    // Floors at the same height to the centimetre cover together.
    private static int Level(float height) => (int)MathF.Round(height * 100);
}

/// <summary>
/// A rectangle of floors that the eye stands over, at a height of their space: what lies wholly under them is hidden
/// from the eye wherever its line of sight crosses their height within the rectangle.
/// </summary>
public readonly record struct Deck(Vector2 Min, Vector2 Max, float Height)
{
    // Something just under the floors' height may be seen through a gap in what lies on them.
    private const float Clearance = 0.01f;

    /// <summary>Whether the eye, above the floors, sees none of a convex thing, from its corners in the floors' space.</summary>
    public bool Hides(Vector3 eye, ReadOnlySpan<Vector3> corners)
    {
        if (eye.Y <= Height)
            return false;
        // The lines of sight to a convex thing cross the floors' height within the outline of its corners' crossings.
        foreach (var corner in corners)
        {
            if (corner.Y > Height - Clearance)
                return false;
            var crossing = eye + (corner - eye) * ((eye.Y - Height) / (eye.Y - corner.Y));
            if (crossing.X < Min.X || crossing.X > Max.X || crossing.Z < Min.Y || crossing.Z > Max.Y)
                return false;
        }
        return true;
    }
}
