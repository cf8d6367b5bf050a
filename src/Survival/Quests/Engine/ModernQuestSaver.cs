/*
 * Keeps the progress records in memory and lets callers change them in place. Load must run first;
 * after that an edit to a record reaches the saved game only through Save, while Clear and Renew
 * save by themselves. Lookups join a record to its table row by uid in a fresh FullInfoQuest that
 * shares the record, so setting State through it changes the live list.
 */
using Survival.Core;

namespace Survival.Quests;

/// <summary>Owns the live list of quest progress.</summary>
public interface IModernQuestSaver
{
    void Load();
    void Save();
    void Clear();
    FullInfoQuest? Get(string uid);
    List<FullInfoQuest> GetFullInfo();

    /// <summary>The quests in one state, in saved order, put into a list of the caller's, which is emptied first.</summary>
    List<FullInfoQuest> GetFullInfo(ModernQuestState state, List<FullInfoQuest> into);
    List<ModernQuestSaveValue> GetAll();
    void Renew(string uid);
}

/// <summary>Keeps one progress record for each row of the quest table in the saved game.</summary>
public sealed class ModernQuestSaver : IModernQuestSaver
{
    public const string SAVE_KEY = "moder.quest.saver";

    private List<ModernQuestSaveValue> _values = [];
    private readonly IDataService _dataService;
    private readonly QuestsChangerAfterLoad _questsChangerAfterLoad;
    private readonly ModernQuestsDb _db;

    public ModernQuestSaver(IDataService dataService, QuestsChangerAfterLoad questsChangerAfterLoad, ModernQuestsDb db)
    {
        _dataService = dataService;
        _questsChangerAfterLoad = questsChangerAfterLoad;
        _db = db;
    }

    public void Load()
    {
        // A null result keeps the present list, empty on a first load, and the next step gives
        // each row a waiting record.
        _values = _dataService.GetList<ModernQuestSaveValue>(SAVE_KEY) ?? _values;
        _questsChangerAfterLoad.AddNewValuesInList(_values);
        _questsChangerAfterLoad.RefreshConditionsFromDb(_values);
        _questsChangerAfterLoad.RemoveUnused(_values);
    }

    public void Save()
    {
        _dataService.SetList(SAVE_KEY, _values);
        _dataService.Save();
    }

    public void Clear()
    {
        _values.Clear();
        _questsChangerAfterLoad.AddNewValuesInList(_values);
        Save();
    }

    public FullInfoQuest? Get(string uid) =>
        _db.Get(uid) is { } row && _values.Find(value => value.Uid == uid) is { } saved ? new(saved, row) : null;

    public List<FullInfoQuest> GetFullInfo() =>
        [
            .. _values
                .Select(value => _db.Get(value.Uid) is { } row ? new FullInfoQuest(value, row) : null)
                .OfType<FullInfoQuest>(),
        ];

    public List<FullInfoQuest> GetFullInfo(ModernQuestState state, List<FullInfoQuest> into)
    {
        into.Clear();
        foreach (var value in _values)
            if (value.State == state && _db.Get(value.Uid) is { } row)
                into.Add(new FullInfoQuest(value, row));
        return into;
    }

    /// <summary>
    /// Hands out the live list, not a copy: adding or removing records inside a foreach over it
    /// makes the loop throw.
    /// </summary>
    public List<ModernQuestSaveValue> GetAll() => _values;

    public void Renew(string uid)
    {
        // The record is rebuilt from its row as PendingStart with full counts, at the end of the
        // list; a FullInfoQuest taken earlier still holds the dropped one.
        _values.RemoveAll(value => value.Uid == uid);
        _questsChangerAfterLoad.AddNewValuesInList(_values);
        Save();
    }
}
