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
    List<ModernQuestSaveValue> GetAll();
    void Renew(string uid);
}

/// <summary>Keeps one progress record for each row of the quest table in the saved game.</summary>
public sealed class ModernQuestSaver(IDataService data, QuestsChangerAfterLoad changer, ModernQuestsDb db)
    : IModernQuestSaver
{
    public const string SAVE_KEY = "moder.quest.saver";

    private List<ModernQuestSaveValue> _values = [];

    public void Load()
    {
        _values = data.GetList<ModernQuestSaveValue>(SAVE_KEY) ?? _values;
        changer.AddNewValuesInList(_values);
        changer.RefreshConditionsFromDb(_values);
        changer.RemoveUnused(_values);
    }

    public void Save()
    {
        data.SetList(SAVE_KEY, _values);
        data.Save();
    }

    public void Clear()
    {
        _values.Clear();
        changer.AddNewValuesInList(_values);
        Save();
    }

    public FullInfoQuest? Get(string uid) =>
        db.Get(uid) is { } row && _values.Find(value => value.Uid == uid) is { } saved ? new(saved, row) : null;

    public List<FullInfoQuest> GetFullInfo() =>
        [
            .. _values
                .Select(value => db.Get(value.Uid) is { } row ? new FullInfoQuest(value, row) : null)
                .OfType<FullInfoQuest>(),
        ];

    public List<ModernQuestSaveValue> GetAll() => _values;

    public void Renew(string uid)
    {
        _values.RemoveAll(value => value.Uid == uid);
        changer.AddNewValuesInList(_values);
        Save();
    }
}
