using Survival.Core;

namespace Survival.Locations;

/// <summary>The kinds of building on the base.</summary>
public enum BaseBuildingType
{
    LandingZone,
    WatchTower,
    Station,
    Trash,
    Interior,
    House,
}

/// <summary>What the player can do with a building now.</summary>
public enum BaseBuildingEnterPlaceState
{
    NoInteraction,
    CanRepair,
    CanUpgrade,
    Downtime,
    WorkNow,
    CanTakeReadyThing,
    Trash,
}

/// <summary>One building of the base. Level -1 is absent, 0 is a ruin.</summary>
public sealed class BaseBuildingValue
{
    public string Uid = "";
    public int StartLevel;
    public int MaxLevel;
    public BaseBuildingType Type;

    /// <summary>The station inside a station building, or the loot row of a heap.</summary>
    public string AddParameter = "";
    public bool RemovedOnStart;
}

/// <summary>The table of the base's buildings and heaps.</summary>
public sealed class BaseBuildingsData : DownloadableScriptableObject
{
    [Stored]
    private List<BaseBuildingValue> _data = [];

    [NotStored]
    public List<BaseBuildingValue> Data
    {
        get => _data;
        init => _data = value;
    }

    public BaseBuildingValue? Get(string uid)
    {
        var row = GetWithoutError(uid);
        if (row is null)
            Log.Error("Не найдена постройка " + uid);
        return row;
    }

    public BaseBuildingValue? GetWithoutError(string uid)
    {
        foreach (var row in _data)
            if (row.Uid == uid)
                return row;
        return null;
    }

    public List<BaseBuildingValue> GetAll() => _data;
}
