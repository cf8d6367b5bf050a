namespace Survival.Inventory;

/// <summary>The saved form of a storage: its uid and its cells.</summary>
public sealed class StorageJson
{
    public string U = "";
    public CellData[] C = [];
}

/// <summary>The saved form of a cell: item uid, quantity, durability and lock.</summary>
public sealed class CellData
{
    /// <summary>Absent for an empty cell.</summary>
    public string? U;
    public int Q;
    public int D;
    public bool B;

    public static CellData Create(Cell cell) =>
        cell is { Thing: { } item, Quantity: > 0 }
            ? new()
            {
                U = item.Uid.Uid,
                Q = cell.Quantity,
                D = cell.Durability,
                B = cell.IsBlocked,
            }
            : new();
}
