using Survival.Core;
using Survival.Route;

namespace Survival.Crafting;

/// <summary>Marks a station's object in the world.</summary>
public sealed class UIStationComponent(string station) : Component, IDestroyable
{
    /// <summary>The uid of the table row.</summary>
    internal readonly string _station = station;

    /// <summary>The placed uid: the row's uid, which the building code completes with the part's id.</summary>
    internal string _uid = station;

    /// <summary>Raised when the station is taken off the raft.</summary>
    public event Action Disposed = () => { };

    private IChangesOnStation? _changer;
    private bool _notGrowOnComponent;

    /// <summary>Shows growth, on the stations that have a child for it; one without is not searched again.</summary>
    public void Change(int percent)
    {
        if (_changer is null && !_notGrowOnComponent)
            _notGrowOnComponent = (_changer = SceneObject.GetInChildren<IChangesOnStation>()) is null;
        _changer?.Change(percent);
    }

    void IDestroyable.OnDestroyed() => Disposed();
}
