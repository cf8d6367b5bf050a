using Survival.Core;

namespace Survival.GlobalMap;

public sealed record NeedTravelOnMapValue(string LocationUid, Action<TravelModel> OnGetTravel);

public sealed class NeedTravelOnMapSignal : Signal<NeedTravelOnMapValue>;

/// <summary>Puts the raft at a location the next time the map opens. The wish is stored, so it outlives a restart.</summary>
public sealed class ImmediatelyMoveOnMap(BeginTravelSignal beginTravel, IDataService dataService)
{
    private const string PendingKey = "globalMapPendingMove";

    public NeedTravelOnMapValue? Pending =>
        dataService.Has(PendingKey) ? new(dataService.GetString(PendingKey), Arrive) : null;

    public void Move(string locationUid) => dataService.SetString(PendingKey, locationUid);

    private void Arrive(TravelModel travel)
    {
        dataService.Delete(PendingKey);
        beginTravel.Fire(travel);
    }
}
