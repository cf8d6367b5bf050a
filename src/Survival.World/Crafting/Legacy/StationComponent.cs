using Survival.Core;

namespace Survival.Crafting;

/// <summary>Marks a station's object that brings its own picture.</summary>
public sealed class StationComponent(string icon, string station) : Component, IDestroyable
{
    private readonly string _icon = icon;
    private readonly string _station = station;
    private string _uid = station;

    public event Action Disposed = () => { };

    void IDestroyable.OnDestroyed() => Disposed();
}
