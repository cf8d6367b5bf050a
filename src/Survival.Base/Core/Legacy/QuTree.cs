using System.Drawing;

namespace Survival.Core.Legacy;

/// <summary>Something with a place on a plane.</summary>
public interface IQuadTreeObject
{
    Vector2 GetPosition();
}

/// <summary>A quad tree whose nodes split when they hold too many objects.</summary>
public sealed class QuTree<T>(RectangleF bounds, int maxSize, int maxDepth)
    where T : IQuadTreeObject
{
    private readonly List<T> _stored = [];
    private QuTree<T>[] _cells = [];

    public bool ContainsLocation(Vector2 location) => bounds.Contains(location.X, location.Y);

    public void Insert(T item)
    {
        if (_cells.Length > 0)
        {
            if (GetCellToInsertObject(item.GetPosition()) is var cell and >= 0)
                _cells[cell].Insert(item);
            return;
        }
        _stored.Add(item);
        if (_stored.Count <= maxSize || maxDepth <= 0)
            return;
        _cells = [Quarter(1, 0), Quarter(0, 0), Quarter(0, 1), Quarter(1, 1)];
        Enumerable.Reverse(_stored).ToList().ForEach(Insert);
        _stored.Clear();
    }

    public void Remove(T item)
    {
        if (!ContainsLocation(item.GetPosition()))
            return;
        _stored.Remove(item);
        Array.ForEach(_cells, cell => cell.Remove(item));
    }

    public int Count(RectangleF area) => RetrieveObjectsInArea(area)?.Count ?? 0;

    public int Count(float x, float y) => Count(new RectangleF(x, y, 1, 1));

    /// <summary>The objects in the unit square from that corner; null when it misses the tree.</summary>
    public List<T>? Retrieve(float x, float y) => RetrieveObjectsInArea(new RectangleF(x, y, 1, 1));

    /// <summary>The quarter that holds the point, or -1 when the node has not split or none does.</summary>
    public int GetCellToInsertObject(Vector2 location) =>
        Array.FindIndex(_cells, cell => cell.ContainsLocation(location));

    /// <summary>Null when the area misses the tree.</summary>
    public List<T>? RetrieveObjectsInArea(RectangleF area) =>
        area.Left > bounds.Right || area.Right < bounds.Left || area.Top > bounds.Bottom || area.Bottom < bounds.Top
            ? null
            :
            [
                .. _stored.Where(item => area.Contains(new PointF(item.GetPosition()))),
                .. _cells.SelectMany(cell => cell.RetrieveObjectsInArea(area) ?? []),
            ];

    public void Clear()
    {
        _stored.Clear();
        _cells = [];
    }

    private QuTree<T> Quarter(int x, int y) =>
        new(
            new(bounds.X + x * bounds.Width / 2, bounds.Y + y * bounds.Height / 2, bounds.Width / 2, bounds.Height / 2),
            maxSize,
            maxDepth - 1
        );
}
