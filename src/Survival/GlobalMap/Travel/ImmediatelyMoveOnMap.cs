using Survival.Core;

namespace Survival.GlobalMap;

public sealed class NeedTravelOnMapValue(string locationUid, Action<TravelModel> onGetTravel)
{
    public string LocationUid = locationUid;
    public Action<TravelModel> OnGetTravel = onGetTravel;
}

public sealed class NeedTravelOnMapSignal : Signal<NeedTravelOnMapValue>;

/// <summary>Puts the raft at a location the next time the map opens.</summary>
public sealed class ImmediatelyMoveOnMap
{
    // One wish at most, for the whole run; the next map to open takes it.
    private static readonly RunLocal<NeedTravelOnMapValue?> PendingSlot = new();

    private readonly BeginTravelSignal _beginTravelSignal;

    public ImmediatelyMoveOnMap(BeginTravelSignal beginTravelSignal) => _beginTravelSignal = beginTravelSignal;

    /// <summary>The wish waiting for the map, taken off the slot as it is read.</summary>
    public static NeedTravelOnMapValue? TakePending()
    {
        var pending = PendingSlot.Value;
        PendingSlot.Value = null;
        return pending;
    }

    public void Move(string locationUid) => PendingSlot.Value = new(locationUid, _beginTravelSignal.Fire);
}
