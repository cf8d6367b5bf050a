namespace Survival.Quests;

/// <summary>Brings a quest list saved by an older table in line with the present one.</summary>
public sealed class QuestsChangerAfterLoad
{
    private readonly ModernQuestsDb _db;

    public QuestsChangerAfterLoad(ModernQuestsDb db) => _db = db;

    public void AddNewValuesInList(List<ModernQuestSaveValue> values)
    {
        foreach (var row in _db.GetAll())
            if (!values.Exists(value => value.Uid == row.Uid))
                values.Add(new ModernQuestSaveValue { Uid = row.Uid, Remaining = Copy(row) });
    }

    public void RefreshConditionsFromDb(List<ModernQuestSaveValue> values)
    {
        foreach (var row in _db.GetAll())
            if (values.Find(value => value.Uid == row.Uid) is { State: ModernQuestState.PendingStart } waiting)
                waiting.Remaining = Copy(row);
    }

    // A quest counts down a copy of its row's conditions, so that the row stays as the table has it.
    private static List<Condition> Copy(ModernQuest row) =>
        [.. row.EndConditions.Select(condition => new Condition { Event = condition.Event, Count = condition.Count })];

    public void RemoveUnused(List<ModernQuestSaveValue> values) =>
        values.RemoveAll(value => _db.Get(value.Uid) is null);
}
