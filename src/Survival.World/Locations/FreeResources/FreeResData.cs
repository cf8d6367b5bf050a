using Survival.Core;

namespace Survival.Locations;

/// <summary>What one kind of pick-up gives.</summary>
public sealed class FreeResDataValue
{
    public string Uid = "";
    public string Item = "";
    public int Durability;
}

/// <summary>The table of the items that lie about in locations.</summary>
public sealed class FreeResData : DownloadableScriptableObject
{
    public List<FreeResDataValue> Res = [];

    public FreeResDataValue? Get(string uid)
    {
        var row = Res.Find(r => r.Uid == uid);
        if (row is null)
            Log.Error($"Не найден объект Free res {uid}. Возвращаем null!");
        return row;
    }
}
