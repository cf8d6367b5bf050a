/*
 * Sorts objects by position into nested rectangles, so that a search can skip the parts its area
 * misses. A node holds its objects itself until an insertion exceeds its limit; then it makes four
 * child nodes, hands its objects down and passes later insertions on. Insert and Remove take a
 * non-null cells[0] as the sign of a split node. Positions are read afresh at each call, so an
 * object should be removed before it moves and inserted again afterwards.
 */
using System.Drawing;

namespace Survival.Core.Legacy;

/// <summary>Something with a place on a plane.</summary>
public interface IQuadTreeObject
{
    Vector2 GetPosition();
}

/// <summary>A quad tree whose nodes split when they hold too many objects.</summary>
public sealed class QuTree<T>
    where T : IQuadTreeObject
{
    private int m_maxObjectCount;
    /// <summary>
    /// How many more levels may grow below this node; each child gets one less, and a node at 0
    /// never splits.
    /// </summary>
    private int m_maxDepth;
    private List<T> m_storedObjects = [];
    private RectangleF m_bounds;
    private QuTree<T>?[] cells = new QuTree<T>?[4];

    public QuTree(RectangleF bounds, int maxSize, int maxDepth) => Set(bounds, maxSize, maxDepth);

    /// <summary>Starts the node afresh: what it held is dropped.</summary>
    public void Set(RectangleF bounds, int maxSize, int maxDepth)
    {
        (m_bounds, m_maxObjectCount, m_maxDepth) = (bounds, maxSize, maxDepth);
        cells = new QuTree<T>?[4];
        m_storedObjects = new List<T>(maxSize);
    }

    public void Insert(T objectToInsert)
    {
        if (cells[0] is not null)
        {
            // A position outside the node has no quarter, and the object is dropped.
            if (GetCellToInsertObject(objectToInsert.GetPosition()) is var cell and >= 0)
                cells[cell]!.Insert(objectToInsert);
            return;
        }
        m_storedObjects.Add(objectToInsert);
        // With a limit of 4, the fifth object splits the node. At depth 0 the list grows past the
        // limit instead, which ends the splitting when many objects share one point.
        if (m_storedObjects.Count <= m_maxObjectCount || m_maxDepth <= 0)
            return;
        var (x, y, w, h) = (m_bounds.X, m_bounds.Y, m_bounds.Width, m_bounds.Height);
        var size = new SizeF(w * 0.5f, h * 0.5f);
        // For bounds 0, 0, 100, 100 the quarters start at (50, 0), (0, 0), (0, 50) and (50, 50),
        // each 50 by 50. They must exist before the loop below, which looks each object's quarter
        // up in them.
        cells[0] = new(new(new PointF(x + w * 0.5f, y), size), m_maxObjectCount, m_maxDepth - 1);
        cells[1] = new(new(new PointF(x, y), size), m_maxObjectCount, m_maxDepth - 1);
        cells[2] = new(new(new PointF(x, y + h * 0.5f), size), m_maxObjectCount, m_maxDepth - 1);
        cells[3] = new(new(new PointF(x + w * 0.5f, y + h * 0.5f), size), m_maxObjectCount, m_maxDepth - 1);
        // Going backwards, RemoveAt takes the last element and shifts nothing. An object outside
        // the bounds is removed without a new place, so a split node holds none itself.
        for (var i = m_storedObjects.Count - 1; i >= 0; i--)
        {
            var stored = m_storedObjects[i];
            if (GetCellToInsertObject(stored.GetPosition()) is var cell and >= 0)
                cells[cell]!.Insert(stored);
            m_storedObjects.RemoveAt(i);
        }
    }

    public void Remove(T objectToRemove)
    {
        // Each child repeats this test, so only the branch around the object's present position is
        // searched. Emptied quarters stay; they are not merged back.
        if (!ContainsLocation(objectToRemove.GetPosition()))
            return;
        m_storedObjects.Remove(objectToRemove);
        if (cells[0] is not null)
            foreach (var cell in cells)
                cell!.Remove(objectToRemove);
    }

    public int Count(RectangleF area)
    {
        if (!rectOverlap(m_bounds, area))
            return 0;
        var count = m_storedObjects.Count(stored => Contains(area, stored.GetPosition()));
        foreach (var cell in cells)
            count += cell?.Count(area) ?? 0;
        return count;
    }

    /// <summary>
    /// Counts a 1 by 1 square starting at the point: (3, 4) covers x from 3 to below 4 and y from 4
    /// to below 5.
    /// </summary>
    public int Count(float x, float y) => Count(new RectangleF(x, y, 1, 1));

    /// <summary>The objects in the area; null, not an empty list, when the area misses the node.</summary>
    public List<T>? RetrieveObjectsInArea(RectangleF area)
    {
        if (!rectOverlap(m_bounds, area))
            return null;
        List<T> found = [.. m_storedObjects.Where(stored => Contains(area, stored.GetPosition()))];
        foreach (var cell in cells)
            if (cell?.RetrieveObjectsInArea(area) is { } below)
                found.AddRange(below);
        return found;
    }

    public List<T>? Retrieve(float x, float y) => RetrieveObjectsInArea(new RectangleF(x, y, 1, 1));

    /// <summary>
    /// The node becomes a leaf again and keeps its bounds and limits.
    /// </summary>
    public void Clear()
    {
        m_storedObjects.Clear();
        for (var i = 0; i < cells.Length; i++)
        {
            cells[i]?.Clear();
            cells[i] = null;
        }
    }

    public bool ContainsLocation(Vector2 location) => Contains(m_bounds, location);

    /// <summary>The quarter that holds the point, or -1.</summary>
    public int GetCellToInsertObject(Vector2 location) =>
        Array.FindIndex(cells, cell => cell?.ContainsLocation(location) == true);

    public static bool valueInRange(float value, float min, float max) => min <= value && value <= max;

    /// <summary>
    /// On each axis one rectangle must start within the other. Touching edges count as overlap, so
    /// this only rules nodes out; Contains decides on each object.
    /// </summary>
    public static bool rectOverlap(RectangleF A, RectangleF B) =>
        (valueInRange(A.X, B.X, B.X + B.Width) || valueInRange(B.X, A.X, A.X + A.Width))
        && (valueInRange(A.Y, B.Y, B.Y + B.Height) || valueInRange(B.Y, A.Y, A.Y + A.Height));

    // Lower edges in, upper edges out.
    private static bool Contains(RectangleF area, Vector2 point) =>
        area.X <= point.X && point.X < area.X + area.Width && area.Y <= point.Y && point.Y < area.Y + area.Height;
}
