/*
 * Keeps one travel as a plain record of place ids, end positions and ticks, and persists it
 * through the DAO. Initialize replaces the blank record with the stored one, if there is any.
 * SetTravel overwrites it and saves at once, with ConvertToVo supplying what is written.
 */
using Survival.Core;

namespace Survival.GlobalMap;

/// <summary>The last travel that began; it is kept after it has ended, and tells where the raft stands.</summary>
public sealed class TravelVo
{
    public string? startLocationUid;
    public string? endLocationUid;
    public MapPoint start = new();
    public MapPoint end = new();

    public sealed class MapPoint
    {
        public Vector3 position;
        public long tick;
    }
}

public interface ITravelDao : IDao<TravelVo>;

public sealed class TravelDao(IDataService dataService, string saveKey)
    : PersistenceDaoBase<TravelVo>(dataService, saveKey),
        ITravelDao;

public sealed class TravelState(ITravelDao dao) : PersistenceStateBase<ITravelDao, TravelVo>(dao), IInitializable
{
    public TravelVo Vo { get; private set; } = new();

    public void Initialize() => Vo = Dao.Load() ?? new();

    public void SetTravel(TravelModel travel)
    {
        // The ticks are copied as they stand, so they have to be set on the travel before this
        // call. Progress 0 and 1 give the route's two ends.
        Vo = new()
        {
            startLocationUid = travel.StartLocation?.Uid,
            endLocationUid = travel.EndLocation.Uid,
            start = new() { position = travel.GetWayPoint(0), tick = travel.StartTick },
            end = new() { position = travel.GetWayPoint(1), tick = travel.EndTick },
        };
        Save();
    }

    protected override TravelVo ConvertToVo() => Vo;
}
