/*
 * Offers the compass one raft entry, built once and handed out again on later calls.
 */
using Survival.Core;
using Survival.Player;
using Survival.Route;

namespace Survival.Locations;

/// <summary>The raft, while the player is off it.</summary>
public sealed class ObjectsSourceForPlayerRaft(FlyView raft, Movement player) : ICompassObjectsSource
{
    private readonly CompassObject[] _raft = [new(CompassIconType.PlayerRaft, raft.Transform)];

    /// <summary>
    /// In a house the result is empty, even with the player off the raft.
    /// </summary>
    public IEnumerable<CompassObject> Get(PlayerPlaceType place) =>
        place != PlayerPlaceType.House && player.IsOutRaftNow ? _raft : [];
}
