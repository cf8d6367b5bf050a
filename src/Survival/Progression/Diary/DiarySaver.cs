/*
 * Keeps an entry for each diary record, with its state and read mark, and a list of finished
 * themes, under two separate keys. Load runs at initialization and brings the stored entries in
 * line with the table. After that, edits of an entry go through Change, which saves the whole list
 * at once, and Save also announces it to the listeners. The order from awaiting through active to
 * taken is kept by the callers, not here.
 */
using Survival.Core;

namespace Survival.Progression;

/// <summary>Stored as numbers, so these must not change.</summary>
public enum DiaryValueState
{
    /// <summary>
    /// This is 0, the default, so an entry created with only a Uid starts out awaiting.
    /// </summary>
    Awaiting,
    Active,
    Taken,
}

public sealed class DiarySaveValue
{
    public string Uid = "";
    public DiaryValueState State;
    public bool IsRead;
}

/// <summary>Which records are taken and read, and which themes are finished.</summary>
public sealed class DiarySaver(IDataService dataService, DiaryData data, DiaryChange change, DiaryLastTaken lastTaken)
    : IInitializable
{
    public const string SAVE_KEY = "diary.records.state";
    public const string SAVE_KEY2 = "diary.theme.state";

    private List<DiarySaveValue> _list = [];
    private List<string> _finishedThemes = [];

    public List<DiarySaveValue> List => _list;

    public void Initialize() => Load();

    /// <summary>Reads the saved states, gives each record of the table that they lack one, and tells the panels.</summary>
    public void Load()
    {
        if (dataService.Has(SAVE_KEY))
        {
            _list = dataService.GetList<DiarySaveValue>(SAVE_KEY) ?? [];
            // The loop runs over the table, so adding to the list inside it is allowed. The filter
            // is evaluated row by row, so a Uid that the table holds twice gets one entry.
            foreach (var row in data.GetAll().Where(row => Find(row.Uid) is null))
                _list.Add(new DiarySaveValue { Uid = row.Uid });
            Save();
            change.Fire(_list);
            // Last means last by position in the list, not by time, and an active record counts as
            // well as a taken one.
            if (
                _list.FindLast(entry => entry.State != DiaryValueState.Awaiting) is { } last
                && data.Get(last.Uid) is { } record
            )
            {
                /// <summary>
                /// The table's mark is set only during play, so it is rebuilt here from the stored
                /// read mark.
                /// </summary>
                record.IsNew = !last.IsRead;
                lastTaken.Fire(record);
            }
        }
        else
        {
            _list.Clear();
            _list.AddRange(data.GetAll().Select(row => new DiarySaveValue { Uid = row.Uid }));
            Save();
        }
        // Read apart from the records; with nothing stored, the themes in memory stay as they are.
        if (dataService.Has(SAVE_KEY2) && dataService.GetObject<SaveValueForFinished>(SAVE_KEY2)?.List is { } finished)
            _finishedThemes = finished;
    }

    public void Activate(string uid) => Change(uid, entry => entry.State = DiaryValueState.Active);

    public void Use(string uid) => Change(uid, entry => entry.State = DiaryValueState.Taken);

    public void SetRead(string uid) => Change(uid, entry => entry.IsRead = true);

    public bool IsRecordTaken(string uid) => Find(uid)?.State == DiaryValueState.Taken;

    public bool IsThemeFinished(string theme) => _finishedThemes.Contains(theme);

    public void SetFinishedTheme(string theme)
    {
        if (IsThemeFinished(theme))
            return;
        _finishedThemes.Add(theme);
        dataService.SetObject(SAVE_KEY2, new SaveValueForFinished { List = _finishedThemes });
        dataService.Save();
    }

    /// <summary>
    /// Listeners get the live list, not a copy, and run before the data is written.
    /// </summary>
    public void Save()
    {
        change.Fire(_list);
        dataService.SetList(SAVE_KEY, _list);
        dataService.Save();
    }

    /// <summary>
    /// Deletes only the stored values; both lists in memory are kept.
    /// </summary>
    public void Clear()
    {
        dataService.Delete(SAVE_KEY);
        dataService.Delete(SAVE_KEY2);
    }

    private DiarySaveValue? Find(string uid) => _list.Find(entry => entry.Uid == uid);

    private void Change(string uid, Action<DiarySaveValue> edit)
    {
        // An unknown Uid throws before anything is saved, whereas IsRecordTaken just answers false
        // for it.
        edit(Find(uid) ?? throw new KeyNotFoundException(uid));
        Save();
    }

    public sealed class SaveValueForFinished
    {
        public List<string> List = [];
    }
}
