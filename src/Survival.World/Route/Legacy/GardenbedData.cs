using Survival.Core;
using Survival.Interaction;

namespace Survival.Route;

/// <summary>The table of the kinds of resource strip.</summary>
public sealed class GardenbedData : DownloadableScriptableObject
{
    public List<GardenbedDataValue> Res = [];

    public GardenbedDataValue Get(int index)
    {
        if (Res.Find(row => row.Index == index) is { } found)
            return found;
        Log.Error($"нет грядки с индексом {index}, возвращаем первую");
        return Res[0];
    }

    public int GetMax() => Res.Count;

    public bool HasCondition(string condition) => Res.Exists(row => row.Condition == condition);
}
