using Survival.Core;

namespace Survival.Crafting;

/// <summary>Marks a station's object that brings its own picture.</summary>
public sealed class StationComponent(string icon, string station) : Component, IDestroyable
{
    public event Action? Disposed;

    public string Icon { get; } = icon;
    public string Station { get; } = station;
    public string Uid { get; set; } = station;

    void IDestroyable.OnDestroyed() => Disposed?.Invoke();
}
