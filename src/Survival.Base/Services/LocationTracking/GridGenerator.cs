/*
 * Divides a square area into equal cells and names them by number. GridGenerator builds the list
 * row by row and can number it in that order. SnailGenerator reorders the same list from the
 * outside inwards and numbers it backwards. Both rely on the row-by-row order, since a cell's
 * place in the list is worked out from its column and row.
 */
namespace Survival.Services;

/// <summary>Lays out a grid's cells row by row, from the top left.</summary>
public static class GridGenerator
{
    public static List<LocationGridCell> GetGrid(int gridSize, float realSize, Vector2 realCenter)
    {
        // For size 3 over 30 units round (0, 0), side is 10, half 1 and odd 1: the columns start
        // at x = -15, -5 and 5, the rows at y = 5, -5 and -15. The top row therefore has the
        // greatest y.
        var (side, half, odd) = (realSize / gridSize, gridSize / 2, gridSize % 2);
        return
        [
            .. from row in Enumerable.Range(0, gridSize)
            from column in Enumerable.Range(0, gridSize)
            let x = realCenter.X + side * (column + (1 - odd) - half) - side / 2
            let y = realCenter.Y + side * (odd + half - 1 - row) - side / 2
            select new LocationGridCell(new Rect(x, y, side, side)),
        ];
    }

    public static List<LocationGridCell> GetCells(int gridSize, float realSize, Vector2 realCenter) =>
        [.. GetGrid(gridSize, realSize, realCenter).Select((cell, i) => Named(cell, i + 1))];

    /// <summary>
    /// Renames the given cell itself rather than a copy. Numbers have at least two digits: 7 gives
    /// "Sq_07" and 100 gives "Sq_100".
    /// </summary>
    internal static LocationGridCell Named(LocationGridCell cell, int number)
    {
        cell.Uid = $"Sq_{number:D2}";
        return cell;
    }
}

/// <summary>Orders a grid's cells in a spiral and numbers them from the middle out.</summary>
public static class SnailGenerator
{
    /// <summary>
    /// The walk ends in the middle, so counting down gives the last cell number 1. In a 3 by 3 grid
    /// the top left cell becomes "Sq_09" and the central one "Sq_01".
    /// </summary>
    public static List<LocationGridCell> GetCells(int gridSize, float realSize, Vector2 realCenter) =>
        [
            .. Sort(GridGenerator.GetGrid(gridSize, realSize, realCenter), gridSize, gridSize)
                .Select((cell, i) => GridGenerator.Named(cell, gridSize * gridSize - i)),
        ];

    /// <summary>Down the left side, along the bottom, up the right side and back along the top, ring after ring.</summary>
    public static List<T> Sort<T>(List<T> list, int w, int h)
    {
        List<T> sorted = [];
        var (top, bottom, left, right) = (0, h - 1, 0, w - 1);
        // For 3 by 3, the list indexes come out as 0, 3, 6, 7, 8, 5, 2, 1, 4.
        while (sorted.Count < w * h)
        {
            if (top > bottom || left > right)
                break;
            for (var row = top; row <= bottom; row++)
                sorted.Add(GetAt(list, w, left, row));
            left++;
            if (left > right)
                break;
            for (var column = left; column <= right; column++)
                sorted.Add(GetAt(list, w, column, bottom));
            bottom--;
            // The checks between the sides stop a last single row or column from being walked
            // twice. With w = 3 and h = 1, going on from here would add the middle cell again.
            if (top > bottom)
                break;
            for (var row = bottom; row >= top; row--)
                sorted.Add(GetAt(list, w, right, row));
            right--;
            if (left > right)
                break;
            for (var column = right; column >= left; column--)
                sorted.Add(GetAt(list, w, column, top));
            top++;
        }
        return sorted;
    }

    /// <summary>
    /// Here i is the column and j the row, and the multiplier must be the length of a row: Sort
    /// passes its width.
    /// </summary>
    public static T GetAt<T>(List<T> list, int height, int i, int j) => list[i + height * j];
}
