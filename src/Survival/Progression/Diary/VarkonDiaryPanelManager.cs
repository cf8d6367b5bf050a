/*
 * Fills the diary's journal tab from the saved entries and the record table, and keeps the marks
 * of unread records up to date. Attaching builds the theme list; a click on a theme leads, by its
 * index in that list, to its taken records, which are marked read in the save at once. The marks
 * on the themes follow five seconds later, when the timer started by the click ends and the
 * end-timer subscription reports it. The second class works out what is unread and passes a change
 * on to a single listener.
 */
using Survival.Core;
using Survival.Quests;
using Survival.Ui;

namespace Survival.Progression;

/// <summary>The journal's tab of the diary: the themes, and the taken records of the chosen one.</summary>
public sealed class VarkonDiaryPanelManager(
    VarkonDiaryPanelView view,
    DiarySaver saver,
    DiaryData data,
    GameTimer timer,
    EndGameTimer endTimer,
    ThemesWithNewRecords unread
) : IQuest, IPanel, IDiaryTab
{
    private const float MarkReadSeconds = 5;

    private List<string> _themes = [];
    private string _currentTheme = "";
    private List<DiaryValue> _allDiaryRecords = [];
    /// <summary>
    /// Id of the timer started last. Opening another theme within the five seconds replaces it, so
    /// the earlier timer's end is ignored and the later one refreshes the marks of every theme.
    /// </summary>
    private int _idMarkRead;
    private bool _isListen;
    private IDisposable? _subscription;

    public string Uid => "DiaryPanel";

    public bool IsShowTabInJournal() => QuestsChecker.TutorialDone;

    public void Attach(Transform parent)
    {
        view.Attach(parent);
        view.DestroyOldRecords();
        CreateThemes();
        // A second Attach without a Detach would otherwise leave two subscriptions, and OnEndTimer
        // would run twice for each timer.
        _subscription?.Dispose();
        _subscription = endTimer.Subscribe(OnEndTimer);
        _isListen = true;
    }

    public void Detach()
    {
        view.Detach();
        if (_isListen)
            _subscription?.Dispose();
        _isListen = false;
    }

    public void Listen() { }

    public void Unlisten() { }

    public void OnThemeClick(string theme)
    {
        int index = _themes.IndexOf(theme);
        if (index < 0)
            return;
        _currentTheme = theme;
        OnThemeClick(index);
    }

    public void OnThemeClick(int index)
    {
        if (index < 0 || index >= _themes.Count)
            return;
        _currentTheme = _themes[index];
        view.Select(index);
        CreateRecords(index);
        VerifyAndSetFinishedTheme(_currentTheme);
    }

    /// <summary>A theme whose every saved record is taken is finished; it is struck through from the next opening on.</summary>
    private void VerifyAndSetFinishedTheme(string theme)
    {
        if (saver.IsThemeFinished(theme))
            return;
        // A row with no saved entry does not block: with A taken, B missing from the save and C
        // saved but not taken, C alone keeps the theme unfinished.
        foreach (var row in data.GetWithTheme(theme))
            if (Entry(row.Uid) is { } entry && entry.State != DiaryValueState.Taken)
                return;
        saver.SetFinishedTheme(theme);
    }

    public void OnEndTimer(int id)
    {
        if (id == _idMarkRead)
            SetThemesWithNewRecords();
    }

    private void SetThemesWithNewRecords()
    {
        var taken = saver.List.FindAll(entry => entry.State == DiaryValueState.Taken);
        foreach (var (index, theme) in _themes.Index())
            view.SetThemeWithNewRecords(index, unread.HasNewRecordInTheme(taken, theme));
        unread.RecordsChange();
    }

    private void CreateThemes()
    {
        // The distinct, non-empty themes of the taken records, in the order of the saved list.
        _themes =
        [
            .. saver
                .List.Where(entry => entry.State == DiaryValueState.Taken)
                .Select(entry => data.GetTheme(entry.Uid) ?? "")
                .Where(theme => theme.Length > 0)
                .Distinct(),
        ];
        // The method group binds to the int overload, so the buttons must stand in the order of
        // _themes.
        view.CreateThemes(_themes, OnThemeClick);
        view.Select(-1);
        SetThemesWithNewRecords();
        foreach (var (index, theme) in _themes.Index())
            if (saver.IsThemeFinished(theme))
                view.SetThemeFinished(index);
    }

    private void CreateRecords(int index)
    {
        _allDiaryRecords = data.GetWithTheme(_themes[index]).FindAll(row => saver.IsRecordTaken(row.Uid));
        // Has to come before the SetRead loop below, which would make the rows look old. A row
        // without a saved entry counts as new, because null does not match the pattern.
        _allDiaryRecords.ForEach(row => row.IsNew = Entry(row.Uid) is not { IsRead: true });
        view.CreateRecords(_allDiaryRecords);
        foreach (var row in _allDiaryRecords)
        {
            saver.SetRead(row.Uid);
            view.SetRead(row.Uid);
        }
        _idMarkRead = timer.Start(MarkReadSeconds, false, false);
    }

    private DiarySaveValue? Entry(string uid) => saver.List.Find(entry => entry.Uid == uid);
}

/// <summary>Says where the diary has unread records.</summary>
public sealed class ThemesWithNewRecords(DiarySaver saver, DiaryData data)
{
    private Action? _onChange;

    /// <summary>
    /// Evaluated anew at each use, so it follows the save without being refreshed.
    /// </summary>
    private IEnumerable<DiarySaveValue> Unread =>
        saver.List.Where(entry => entry is { State: DiaryValueState.Taken, IsRead: false });

    /// <summary>Whether a row of the theme has one of these taken entries, not read.</summary>
    public bool HasNewRecordInTheme(List<DiarySaveValue> taken, string theme) =>
        data.GetWithTheme(theme).Any(row => taken.Exists(entry => entry.Uid == row.Uid && !entry.IsRead));

    public bool HasNewRecordInAnyTheme() => Unread.Any();

    /// <summary>
    /// Holds one callback: a second call replaces the first, and unlistening clears whichever is
    /// set.
    /// </summary>
    public void ListenOnChangeRecords(Action callback) => _onChange = callback;

    public void UnlistenChangeRecords() => _onChange = null;

    public void RecordsChange() => _onChange?.Invoke();
}
