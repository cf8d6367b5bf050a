using Survival.Core;

namespace Survival.GlobalMap;

/// <summary>The small raft that flies over the map.</summary>
public sealed class RaftAI(PathRequester seeker) : Component
{
    /// <summary>The path finder that lays the routes.</summary>
    public PathRequester seeker = seeker;

    /// <summary>The share of a travel spent climbing, and again descending.</summary>
    public float progressToChangeHeight = 0.12f;

    /// <summary>Cruise height above the route, in map units.</summary>
    public float flyHeight = 22;

    /// <summary>0 turns at once; near 1 it turns slowly.</summary>
    public float rotationSmoothness = 0.94f;
    public TravelModel? Travel { get; set; }

    public Vector3 Position
    {
        get => Transform.Position;
        set => Transform.Position = value;
    }

    public Quaternion Rotation
    {
        get => Transform.Rotation;
        set => Transform.Rotation = value;
    }

    public void BuildRoute(Vector3 start, Vector3 end, Action<Route> onComplete) =>
        BuildPath(start, end, path => onComplete(new Route(path)));

    /// <summary>
    /// Routes lie on the ground, wherever in the air they are asked for; flight adds the height. A route asked for
    /// from the raft in the air would begin with its climb down to the ground, so a hurry would fly, and pay for, a
    /// longer way than the rest of the travel that its button priced.
    /// </summary>
    public void BuildPath(Vector3 start, Vector3 end, Action<NavPath> onComplete) =>
        seeker.Request(
            start with
            {
                Y = end.Y,
            },
            end,
            path =>
            {
                Log.Info($"[{nameof(RaftAI)}] find path with errors [{!path.IsComplete}]");
                if (path.IsComplete)
                    onComplete(path);
                else
                    Log.Error($"[{nameof(RaftAI)}] error log [no way from {start} to {end}]");
            }
        );
}

/// <summary>Moves the map's raft along its travel by the wall clock and announces the arrival.</summary>
public sealed class RaftAIController(RaftAI raft, ITickService clock, FinishTravelSignal finishTravel) : ITickable
{
    public void Tick()
    {
        if (raft.Travel is not { } travel)
            return;
        var progress = travel.GetTravelProgress(clock.GetTick());
        var climb = raft.progressToChangeHeight;
        var height = Math.Clamp((progress <= climb ? progress : 1 - progress) / climb, 0, 1);
        var target = travel.GetWayPoint(progress) + new Vector3(0, raft.flyHeight * height, 0);
        var heading = (target - raft.Position) with { Y = 0 };
        if (heading.LengthSquared() > 1e-8f)
            raft.Rotation = Quaternion.Lerp(Quaternion.LookRotation(heading), raft.Rotation, raft.rotationSmoothness);
        raft.Position = target;
        if (progress < 1)
            return;
        finishTravel.Fire(travel);
        raft.Travel = null;
    }
}
