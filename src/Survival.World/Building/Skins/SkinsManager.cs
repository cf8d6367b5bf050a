/*
 * Passes skin lookups through to the skin table and adds a list of icons drawn from the same rows.
 */
namespace Survival.Building;

public interface ISkins
{
    bool IsBuildingWithSkin(string buildingId);
    List<string> GetSkinsIcon(string buildingId);
    List<SkinValue>? GetSkins(string buildingId);
}

/// <summary>Reads the skin table.</summary>
public sealed class SkinsManager(SkinsData data) : ISkins
{
    public bool IsBuildingWithSkin(string buildingId) => data.IsBuildingWithSkin(buildingId);

    /// <summary>
    /// An unknown construction gives an empty list here, whereas GetSkins gives null.
    /// </summary>
    public List<string> GetSkinsIcon(string buildingId) => GetSkins(buildingId)?.ConvertAll(skin => skin.Icon) ?? [];

    public List<SkinValue>? GetSkins(string buildingId) => data.GetSkinsForBuilding(buildingId);
}
