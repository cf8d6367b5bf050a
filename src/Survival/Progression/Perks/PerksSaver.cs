using Survival.Core;

namespace Survival.Progression;

public sealed class PerksSaveValue
{
    public int Cards;
    public List<PerkLevelSaveValue> Levels = [];
}

public sealed class PerkLevelSaveValue
{
    public PerkNames Uid;
    public int Level;
}

/// <summary>The unspent cards and the level of each perk.</summary>
public sealed class PerksSaver(IDataService dataService, PerksData data)
{
    public const string SAVE_KEY = "perks.save.value";

    private PerksSaveValue _value = new();

    /// <summary>Reads the record, and gives every perk that it lacks level 0.</summary>
    public void Load()
    {
        if (dataService.GetObject<PerksSaveValue>(SAVE_KEY) is { } stored)
        {
            _value = stored;
            AddNewIfNeed();
        }
        else
            Init();
    }

    /// <summary>A new record: no cards, every perk of the table at level 0.</summary>
    public void Init()
    {
        _value = new();
        AddNewIfNeed();
    }

    /// <summary>Appends level 0 for each perk of the table that the record lacks, keeps the rest, and saves.</summary>
    public void AddNewIfNeed()
    {
        foreach (var row in data.GetAll().Where(row => Find(row.Uid) is null))
            _value.Levels.Add(new PerkLevelSaveValue { Uid = row.Uid });
        Save();
    }

    public void Save()
    {
        dataService.SetObject(SAVE_KEY, _value);
        dataService.Save();
    }

    public int GetCards() => _value.Cards;

    public List<PerkLevelSaveValue> GetPerkLevels() => _value.Levels;

    public void AddCards(int amount)
    {
        _value.Cards += amount;
        Save();
    }

    public bool IsEnoughCards(PerkNames perk) => _value.Cards >= NextCost(perk);

    public bool NextLevel(PerkNames perk)
    {
        if (NextCost(perk) is not { } cost || _value.Cards < cost || Find(perk) is not { } entry)
            return false;
        _value.Cards -= cost;
        entry.Level++;
        Save();
        return true;
    }

    private PerkLevelSaveValue? Find(PerkNames perk) => _value.Levels.Find(entry => entry.Uid == perk);

    private int? NextCost(PerkNames perk)
    {
        if (Find(perk) is { } entry)
            return data.GetAll().Find(row => row.Uid == perk)?.Levels.ElementAtOrDefault(entry.Level)?.QuantityCards;
        Log.Info($"Нет такого перка {perk}");
        return null;
    }
}
