namespace Survival.Inventory;

/// <summary>Something that a dragged stack can be dropped on.</summary>
public interface IEndDrag
{
    void EndDrag();
}
