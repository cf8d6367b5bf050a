using Survival.Core;

namespace Survival.Crafting;

/// <summary>Marks a station's object that brings its own picture.</summary>
public sealed class StationComponent(string icon, string station) : Component, IDestroyable
{
    private readonly string _icon = icon;
    private readonly string _station = station;
    private string _uid = station;

    public event Action Disposed = () => { };

    public string Icon => _icon;
    public string Station => _station;

    public string Uid
    {
        get => _uid;
        set => _uid = value;
    }

    void IDestroyable.OnDestroyed() => Disposed();
}
