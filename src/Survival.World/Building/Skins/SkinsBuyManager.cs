/*
 * Records purchases as flat strings, made of the building uid, a dot and the skin id, in one list
 * loaded when the manager is built. Each purchase changes that list in memory first and then
 * stores it whole.
 */
using Survival.Core;

namespace Survival.Building;

public interface ISkinBuy
{
    bool IsBought(string buildingUid, string idSkin);
    void SetBought(string buildingUid, string idSkin);
    List<string> GetBoughtSkins(string buildingUid);
}

/// <summary>The skins that the player owns.</summary>
public sealed class SkinsBuyManager(SkinsBuyDataSaver saver) : ISkinBuy
{
    private readonly List<string> _owned = saver.Load();

    public bool IsBought(string buildingUid, string idSkin) => _owned.Contains($"{buildingUid}.{idSkin}");

    public void SetBought(string buildingUid, string idSkin)
    {
        _owned.Add($"{buildingUid}.{idSkin}");
        saver.Save(_owned);
    }

    /// <summary>
    /// With uid "wall", the entry "wall.red" passes the prefix test and is cut at index 5 to "red".
    /// The dot in the prefix keeps "wall2.red" out.
    /// </summary>
    public List<string> GetBoughtSkins(string buildingUid) =>
        [
            .. _owned
                .Where(entry => entry.StartsWith(buildingUid + ".", StringComparison.Ordinal))
                .Select(entry => entry[(buildingUid.Length + 1)..]),
        ];
}

/// <summary>Keeps the owned skins under their key.</summary>
public sealed class SkinsBuyDataSaver(IDataService dataService)
{
    private const string SaveKey = "skins.buy.save";

    public List<string> Load() => dataService.GetObject<Saver>(SaveKey)?.Data ?? [];

    public void Save(List<string> list)
    {
        dataService.SetObject(SaveKey, new Saver { Data = list });
        dataService.Save();
    }

    public sealed class Saver
    {
        public List<string> Data = [];
    }
}
