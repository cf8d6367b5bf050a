using Survival.Core;

namespace Survival.Inventory;

/// <summary>A move that a filter may refuse; <see cref="Cell"/> is the receiving cell, none for a drop past the end.</summary>
public sealed class PutFilterData
{
    public Cell? Cell;
    public int IndexFrom;
    public CellContainer ContainerFrom = null!;
    public int IndexTo;
    public CellContainer ContainerTo = null!;
}
