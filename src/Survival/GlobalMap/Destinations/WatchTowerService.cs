using Survival.Locations;

namespace Survival.GlobalMap;

public interface IWatchTowerService
{
    int GetCurrentWatchTowerLvl();
}

/// <summary>The level of the base's watchtower, which decides how far the raft may fly.</summary>
public sealed class WatchTowerService(BaseBuildingsSaver buildings) : IWatchTowerService
{
    public const string WATCH_TOWER_UID = "Watchtower";

    public int GetCurrentWatchTowerLvl() => buildings.GetLevel(WATCH_TOWER_UID);
}
