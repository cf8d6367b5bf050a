using Survival.Core;

namespace Survival.GlobalMap;

/// <summary>Plans the raft's travels and, when the map opens, takes up the saved one.</summary>
public sealed class AITravelSystem(
    ITravelService travels,
    RaftAI raft,
    BeginTravelSignal beginTravel,
    ILocationService locations,
    GlobalMapExitSystem exit,
    FinishTravelSignal finishTravel,
    ILocationViewService markers
) : IInitializable, IDisposable
{
    public const string DEFAULT_START_LOCATION_UID = "Loc_Base";

    private LocationModel? _lastLocation;
    private IDisposable? _subscriptions;

    public void Initialize()
    {
        _subscriptions = R3.Disposable.Combine(
            beginTravel.Subscribe(travel =>
            {
                travels.SaveTravel(travel);
                SetAITravel(travel);
            }),
            finishTravel.Subscribe(travel => _lastLocation = travel.EndLocation)
        );
        if (ImmediatelyMoveOnMap.TakePending() is { } pending)
            CreateTravelForAI(pending);
        else
            LoadTravel(travels.GetTravelVo(), beginTravel.Fire);
    }

    /// <summary>Plans a travel from where the raft is. Its ticks are left at 0, which is a travel that has already ended.</summary>
    public void CreateTravelForAI(LocationModel endLoc, Action<TravelModel> onSuccess)
    {
        _lastLocation ??= locations.FindByUid(DEFAULT_START_LOCATION_UID);
        raft.BuildRoute(
            raft.Position,
            endLoc.LandingPos,
            route => onSuccess(travels.CrateTravel(_lastLocation, endLoc, route))
        );
    }

    /// <summary>
    /// A move to a place that the map has no row or marker for is dropped, and the raft stays: setting a landing on
    /// nothing would stop the map's start half way, before the saved travel or anything after it is taken up.
    /// </summary>
    public void CreateTravelForAI(NeedTravelOnMapValue value)
    {
        if (
            locations.FindByUid(value.LocationUid) is not { } location
            || markers.FindByUid(value.LocationUid) is not { } marker
        )
            return;
        location.LandingPos = marker.Landing.Position;
        CreateTravelForAI(location, value.OnGetTravel);
    }

    public void LoadTravel(TravelVo vo, Action<TravelModel> onSuccess)
    {
        if (string.IsNullOrEmpty(vo.endLocationUid))
            return;
        var start = locations.FindByUid(
            string.IsNullOrEmpty(vo.startLocationUid) ? DEFAULT_START_LOCATION_UID : vo.startLocationUid
        );
        if (locations.FindByUid(vo.endLocationUid) is not { } end)
            return;
        raft.BuildRoute(
            vo.start.position,
            vo.end.position,
            route =>
            {
                var travel = travels.CrateTravel(start, end, route);
                (travel.StartTick, travel.EndTick) = (vo.start.tick, vo.end.tick);
                // The record does not say whether it was fast: a restored travel counts as normal and keeps its end.
                travel.IsSpeedUp = false;
                markers.FindByUid(end.Uid)?.Travel = travel;
                travels.UpdateTravel(travel);
                onSuccess(travel);
            }
        );
    }

    public void EnterToLocation(LocationModel location) => exit.ExitTo(location.Uid);

    public void SetAITravel(TravelModel travel) => raft.Travel = travel;

    public void Dispose() => _subscriptions?.Dispose();
}
