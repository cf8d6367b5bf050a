/*
 * Holds rows that pair a construction uid with its skins; lookups search linearly and the first
 * matching row wins.
 */
using Survival.Core;

namespace Survival.Building;

/// <summary>The other looks that constructions can have.</summary>
public sealed class SkinsData : DownloadableScriptableObject
{
    public List<BuildingSkinsValue> Buildings = [];

    public List<SkinValue>? GetSkinsForBuilding(string buildingUid) =>
        Buildings.Find(row => row.BuildingUid == buildingUid)?.Values;

    /// <summary>
    /// A row with an empty Values list still counts, since the test is only for null.
    /// </summary>
    public bool IsBuildingWithSkin(string buildingUid) => GetSkinsForBuilding(buildingUid) is not null;

    public override void Clear() => Buildings.Clear();
}

public sealed class BuildingSkinsValue
{
    public string BuildingUid = "";
    public List<SkinValue> Values = [];
}

public sealed class SkinValue
{
    public string Id = "";
    public string Icon = "";
    public int Cost;
}
