using Survival.Core;

namespace Survival.Route;

/// <summary>The kinds of house that hold loot of their own.</summary>
public enum LocationHouseType
{
    Food,
    Armor,
    Weapon,
    Resources,
    Simple,
    None,
}

/// <summary>Objects whose name holds <see cref="PrefabName"/> may hold the loot of these rows.</summary>
public sealed class DropPrefabs
{
    public string PrefabName = "";
    public List<string> DropUids = [];
}

/// <summary>The names that mark a house of one type, and the rows of its own loot.</summary>
public sealed class HouseValue
{
    public LocationHouseType HouseType;
    public List<string> HouseNames = [];
    public List<string> DropUids = [];
}

/// <summary>So many loot containers of one row.</summary>
public sealed class SimpleDrop
{
    public string DropUid = "";
    public int Quantity;
}

/// <summary>A house of one type in a place, its count of own containers and the place's scattered loot.</summary>
public sealed class HouseDropValue
{
    public LocationHouseType HouseType;
    public int UniqueQuantity;
    public List<SimpleDrop> SimpleDrop = [];
}

/// <summary>The houses of one place.</summary>
public sealed class LocationWithHousesDropValue
{
    public string LocationName = "";
    public List<HouseDropValue> Houses = [];
}

/// <summary>Which objects of the places beside the route become loot containers, and with what.</summary>
public sealed class LocationDropData : DownloadableScriptableObject
{
    public List<DropPrefabs> Prefabs = [];
    public List<HouseValue> Houses = [];
    public List<LocationWithHousesDropValue> Data = [];
    public List<string> HouseNames = [];

    public LocationWithHousesDropValue? Get(string location) =>
        Data.Find(row => location.Contains(row.LocationName, StringComparison.Ordinal));

    public List<string> GetHouseNames() => HouseNames;

    public List<string> GetNeedHousesByType(LocationHouseType type) => HouseOf(type)?.HouseNames ?? [];

    public List<string> GetUniqueDropByType(LocationHouseType type) => HouseOf(type)?.DropUids ?? [];

    public List<string> GetNamesForDrop(string dropUid) =>
        [.. Prefabs.Where(row => row.DropUids.Contains(dropUid)).Select(row => row.PrefabName)];

    public List<string> GetDropNames() => [.. Prefabs.Select(row => row.PrefabName)];

    private HouseValue? HouseOf(LocationHouseType type)
    {
        if (Houses.Find(row => row.HouseType == type) is { } found)
            return found;
        Log.Error($"Нужно обязательно определить тип домов {type}!");
        return null;
    }
}

/// <summary>Limits of the loot of one location; nothing reads them.</summary>
public sealed class DropGeneratorValue
{
    public string LocationUid = "";
    public int MaxDropContainers,
        MaxDropInHouse;
}

/// <summary>Limits of loot by location.</summary>
public sealed class DropGeneratorData : DownloadableScriptableObject
{
    public List<DropGeneratorValue> Data = [];

    public DropGeneratorValue? Get(string locationUid) => Data.Find(row => row.LocationUid == locationUid);
}
