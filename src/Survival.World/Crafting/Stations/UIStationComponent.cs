using Survival.Core;
using Survival.Route;

namespace Survival.Crafting;

/// <summary>Marks a station's object in the world.</summary>
public sealed class UIStationComponent(string station) : Component, IDestroyable
{
    private IChangesOnStation? _changer;
    private bool _searched;

    /// <summary>Raised when the station is taken off the raft.</summary>
    public event Action? Disposed;

    /// <summary>The uid of the table row.</summary>
    public string Station { get; } = station;

    /// <summary>The placed uid: the row's uid, which the building code completes with the part's id.</summary>
    public string Uid { get; set; } = station;

    /// <summary>Shows growth, on the stations that have a child for it.</summary>
    public void Change(int percent)
    {
        if (!_searched)
            (_changer, _searched) = (SceneObject.GetInChildren<IChangesOnStation>(), true);
        _changer?.Change(percent);
    }

    void IDestroyable.OnDestroyed() => Disposed?.Invoke();
}
