/*
 * Finds strip kinds by the Index stored in each row, not by position in the list.
 */
using Survival.Core;
using Survival.Interaction;

namespace Survival.Route;

/// <summary>The table of the kinds of resource strip.</summary>
public sealed class GardenbedData : DownloadableScriptableObject
{
    [Stored]
    private List<GardenbedDataValue> _res = [];

    public GardenbedDataValue Get(int index)
    {
        if (_res.Find(row => row.Index == index) is { } found)
            return found;
        // An unknown index is logged and answered with the first row, so the table must hold at
        // least one.
        Log.Error($"нет грядки с индексом {index}, возвращаем первую");
        return _res[0];
    }

    public int GetMax() => _res.Count;

    public bool HasCondition(string condition) => _res.Exists(row => row.Condition == condition);
}
