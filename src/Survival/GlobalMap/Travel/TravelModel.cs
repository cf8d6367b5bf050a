using Survival.Core;

namespace Survival.GlobalMap;

/// <summary>One flight across the map. Where the raft is follows from its two ticks and the wall clock alone.</summary>
public sealed class TravelModel(Route route, LocationModel? startLocation, LocationModel endLocation)
{
    public Route Route => route;
    public LocationModel? StartLocation => startLocation;
    public LocationModel EndLocation => endLocation;

    /// <summary>The energy that flying the whole route fast costs.</summary>
    public float StartEnergyCoast { get; set; }

    /// <summary>Seconds of a normal travel.</summary>
    public float Time { get; set; }

    /// <summary>Seconds of a fast travel.</summary>
    public float MinTime { get; set; }
    public long StartTick { get; set; }
    public long EndTick { get; set; }
    public bool IsSpeedUp { get; set; }

    public void SetUp(long now, bool fast) =>
        (IsSpeedUp, StartTick, EndTick) = (
            fast,
            now,
            now + (long)((double)(fast ? MinTime : Time) * TimeSpan.TicksPerSecond)
        );

    public float GetTravelProgress(long tick) =>
        EndTick == StartTick || route.Distance == 0
            ? 1
            : (float)Math.Clamp((double)(tick - StartTick) / (EndTick - StartTick), 0, 1);

    public Vector3 GetWayPoint(float progress) => route.GetPoint(GetTravelledDistance(progress));

    public float GetTravelledDistance(float progress) => route.Distance * progress;

    public float GetTravelledDistance(long tick) => GetTravelledDistance(GetTravelProgress(tick));
}

public sealed class BeginTravelSignal : Signal<TravelModel>;

public sealed class FinishTravelSignal : Signal<TravelModel>;
