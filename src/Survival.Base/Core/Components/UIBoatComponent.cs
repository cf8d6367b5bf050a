namespace Survival.Core;

/// <summary>A component that is told when the building it belongs to is removed.</summary>
public interface IDestroyable
{
    void OnDestroyed();
}

/// <summary>A moored boat, which announces the removal of its building.</summary>
public sealed class UIBoatComponent : Component, IDestroyable
{
    public event Action? Disposed;

    public string Icon { get; init; } = "";
    public string Station { get; init; } = "";
    public string Uid { get; set; } = "";

    void IDestroyable.OnDestroyed() => Disposed?.Invoke();
}
