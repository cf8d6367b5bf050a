namespace Survival.Inventory;

/// <summary>An area that reports a stack dropped on it.</summary>
/// <remarks>
/// Our cells are made by code, not copied from a template, so no cell carries a copy's name that a zone on it could
/// test at the start of a drag; and a drag here belongs to the cell it began on, which at its end hands the drop to the
/// nearest end-drag target under the pointer. So the zone is such a target: it hears only drops that began on a cell
/// and ended over it, as a zone on each cell checking the two names would.
/// </remarks>
public sealed class ItemDropZone : Component, IEndDrag
{
    public Action? OnDrop;

    public void Listen(Action onDrop) => OnDrop = onDrop;

    public void Unlisten() => OnDrop = null;

    public void EndDrag() => OnDrop?.Invoke();
}
