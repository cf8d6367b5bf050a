using Survival.Core;

namespace Survival.Progression;

/// <summary>The perks in the order they are shown.</summary>
public sealed class PerksData : DownloadableScriptableObject
{
    [Stored]
    private List<PerkDataValue> _data = [];

    public List<PerkDataValue> GetAll() => _data;

    public float GetPercent(PerkNames perk, int level)
    {
        if (level == 0)
            return 0;
        var row = _data.Find(row => row.Uid == perk);
        if (row?.Levels.ElementAtOrDefault(level - 1) is { } reached)
            return reached.AddPercent;
        Log.Info(row is null ? $"Не найден перк {perk}" : $"Не найден уровень {level} перка {perk}");
        return 0;
    }
}

public sealed class PerkDataValue
{
    public PerkNames Uid;
    public string Icon = "";
    public string LocalizationName = "";
    public string LocalizationDescr = "";
    public List<PerkDataLevels> Levels = [];
}

/// <summary>The cards that a level costs, and the whole percent that the perk gives at it.</summary>
public sealed class PerkDataLevels
{
    public int QuantityCards;
    public int AddPercent;
}
