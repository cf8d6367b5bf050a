using Survival.Core;

namespace Survival.Progression;

/// <summary>The perks in the order they are shown.</summary>
public sealed class PerksData : DownloadableScriptableObject
{
    public List<PerkDataValue> Perks { get; set; } = [];

    public List<PerkDataValue> GetAll() => Perks;

    public PerkDataValue? Get(PerkNames perk) => Perks.Find(row => row.Uid == perk);

    public float GetPercent(PerkNames perk, int level)
    {
        if (level == 0)
            return 0;
        var row = Get(perk);
        if (row?.Levels.ElementAtOrDefault(level - 1) is { } reached)
            return reached.AddPercent;
        Log.Error(row is null ? $"Не найден перк {perk}" : $"Не найден уровень {level} перка {perk}");
        return 0;
    }
}

public sealed class PerkDataValue
{
    public PerkNames Uid { get; set; }
    public string Icon { get; set; } = "";
    public string LocalizationName { get; set; } = "";
    public string LocalizationDescr { get; set; } = "";
    public List<PerkDataLevels> Levels { get; set; } = [];
}

/// <summary>The cards that a level costs, and the whole percent that the perk gives at it.</summary>
public sealed class PerkDataLevels
{
    public int QuantityCards { get; set; }
    public int AddPercent { get; set; }
}
