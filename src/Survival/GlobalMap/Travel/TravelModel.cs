using Survival.Core;

namespace Survival.GlobalMap;

/// <summary>One flight across the map. Where the raft is follows from its two ticks and the wall clock alone.</summary>
public sealed class TravelModel
{
    public Route Route = null!;
    public LocationModel? StartLocation;
    public LocationModel EndLocation = null!;

    /// <summary>The energy that flying the whole route fast costs.</summary>
    public float StartEnergyCoast;

    /// <summary>Seconds of a normal travel.</summary>
    public float Time;

    /// <summary>Seconds of a fast travel.</summary>
    public float MinTime;
    public long StartTick;
    public long EndTick;
    public bool IsSpeedUp;

    public float GetTravelProgress(long tick) =>
        EndTick == StartTick || Route.Distance == 0
            ? 1
            : (float)Math.Clamp((double)(tick - StartTick) / (EndTick - StartTick), 0, 1);

    /// <summary>A route without length is a raft already at its end.</summary>
    public Vector3 GetWayPoint(float progress) =>
        Route.Distance > 0
            ? Route.GetPointOnSegment(
                Route.GetRouteSegmentIdx(GetTravelledDistance(progress)),
                GetTravelledDistance(progress)
            )
            : Route.Points.LastOrDefault();

    public float GetTravelledDistance(float progress) => Route.Distance * progress;

    public float GetTravelledDistance(long tick) => GetTravelledDistance(GetTravelProgress(tick));
}

public sealed class BeginTravelSignal : Signal<TravelModel>;

public sealed class FinishTravelSignal : Signal<TravelModel>;
