namespace Survival.Inventory;

/// <summary>An area that reports a stack dropped on it.</summary>
public sealed class ItemDropZone : Component, IEndDrag
{
    public Action? OnDrop;

    public void Listen(Action onDrop) => OnDrop = onDrop;

    public void Unlisten() => OnDrop = null;

    public void EndDrag() => OnDrop?.Invoke();
}
