using Survival.Core;

namespace Survival.Inventory;

/// <summary>A move that a filter may refuse; <paramref name="Cell"/> is the receiving cell, none for a drop past the end.</summary>
public sealed record PutFilterData(
    Cell? Cell,
    int IndexFrom,
    CellContainer ContainerFrom,
    int IndexTo,
    CellContainer ContainerTo
);
