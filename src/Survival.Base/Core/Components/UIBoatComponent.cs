namespace Survival.Core;

/// <summary>A component that is told when the building it belongs to is removed.</summary>
public interface IDestroyable
{
    void OnDestroyed();
}

/// <summary>A moored boat, which announces the removal of its building.</summary>
public sealed class UIBoatComponent : Component, IDestroyable
{
    private string _sprite = "";

    // A designer value that nothing reads.
#pragma warning disable CS0414
    private string _station = "";
#pragma warning restore CS0414
    private string _uid = "";

    /// <summary>Starts with a callback that does nothing, so that raising it never fails.</summary>
    public event Action Disposed = () => { };

    /// <summary>The name of the picture.</summary>
    public string Icon => _sprite;

    public string Uid
    {
        get => _uid;
        set => _uid = value;
    }

    // The engine has its own OnDestroyed on every component, so the removal's call is the interface's alone.
    void IDestroyable.OnDestroyed() => Disposed();
}
