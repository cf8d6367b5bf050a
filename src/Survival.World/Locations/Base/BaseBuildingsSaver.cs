/*
 * Holds the base buildings' levels in one saved list, which the constructor completes from the
 * table and then writes out. Lookups go through a linear search by uid; those that go through
 * Require also log an error when the uid is unknown. IncLevel, Remove and Restore change an entry
 * in place and save at once, so no separate Save call is needed after them.
 */
using Survival.Core;

namespace Survival.Locations;

/// <summary>The saved state of one building.</summary>
public sealed class BaseBuildingSaveValue
{
    public string Uid = "";
    public int Level;
    public bool IsRemoved;
}

/// <summary>Keeps the level of every building of the base.</summary>
public sealed class BaseBuildingsSaver
{
    public const string SAVE_KEY = "base.buildings.save.value";
    /// <summary>
    /// Doubles as the stored level of a removed building and as IncLevel's answer for an unknown
    /// uid.
    /// </summary>
    public const int Absent = -1;

    private readonly SavedList<BaseBuildingSaveValue> _list;

    public BaseBuildingsSaver(IDataService data, BaseBuildingsData table)
    {
        _list = new(data, SAVE_KEY);
        // A uid already in the list keeps its saved level. The filter runs lazily, row by row, so
        // a repeated uid in the table is added once.
        foreach (var row in table.GetAll().Where(row => !IsBaseBuilding(row.Uid)))
            _list.Items.Add(
                new()
                {
                    Uid = row.Uid,
                    Level = row.StartLevel,
                    IsRemoved = row.RemovedOnStart,
                }
            );
        Save();
    }

    public int GetLevel(string uid) => Require(uid, "Ее уровень возвращен 0")?.Level ?? 0;

    /// <summary>
    /// An unknown uid counts as removed, without a log entry.
    /// </summary>
    public bool IsRemoved(string uid) => Find(uid)?.IsRemoved ?? true;

    public bool IsBaseBuilding(string uid) => Find(uid) is not null;

    public int IncLevel(string uid)
    {
        if (Require(uid, "Ее уровень не повышен") is not { } building)
            return Absent;
        building.Level++;
        Save();
        return building.Level;
    }

    public void Remove(string uid) => Set(Require(uid, "Она не удалена"), Absent);

    public void Restore(string uid) => Set(Require(uid, "Она не восстановлена"), 0);

    public void Save() => _list.Save();

    /// <summary>
    /// Level and flag change together: Remove writes -1 and true, Restore 0 and false.
    /// </summary>
    private void Set(BaseBuildingSaveValue? building, int level)
    {
        if (building is null)
            return;
        (building.Level, building.IsRemoved) = (level, level == Absent);
        Save();
    }

    // Asked for each station every second while on the base: a walk by hand makes no closure.
    private BaseBuildingSaveValue? Find(string uid)
    {
        foreach (var building in _list.Items)
            if (building.Uid == uid)
                return building;
        return null;
    }

    private BaseBuildingSaveValue? Require(string uid, string consequence)
    {
        var building = Find(uid);
        if (building is null)
            Log.Error($"Не найдена постройка базы {uid}. {consequence}");
        return building;
    }
}
