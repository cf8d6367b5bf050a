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
) : AbstractPanelManager(view), IQuest
{
    private const float MarkReadSeconds = 5;

    private List<string> _themes = [];
    private IDisposable? _subscription;
    private int? _idMarkRead;

    public override string Uid => "DiaryPanel";

    public bool IsShowTabInJournal() => QuestsChecker.TutorialDone;

    public override void Attach(Transform parent)
    {
        base.Attach(parent);
        _themes = saver.TakenThemes();
        view.CreateThemes(_themes, saver.IsThemeFinished, OnThemeClick);
        SetThemesWithNewRecords();
        _subscription ??= endTimer.Subscribe(OnEndTimer);
    }

    public override void Detach()
    {
        base.Detach();
        _subscription?.Dispose();
        _subscription = null;
    }

    public override void Listen() { }

    public void OnThemeClick(string theme)
    {
        if (!_themes.Contains(theme))
            return;
        var taken = data.GetWithTheme(theme).FindAll(row => saver.IsRecordTaken(row.Uid));
        taken.ForEach(row => row.IsNew = saver.Find(row.Uid) is { IsRead: false });
        view.Select(theme);
        view.CreateRecords(Enumerable.Reverse(taken));
        taken.ForEach(row => saver.SetRead(row.Uid));
        _idMarkRead = timer.Start(MarkReadSeconds, false, false);
        VerifyAndSetFinishedTheme(theme);
    }

    /// <summary>A theme whose every saved record is taken is finished; it is struck through from the next opening on.</summary>
    public void VerifyAndSetFinishedTheme(string theme)
    {
        if (saver.IsThemeFinished(theme))
            return;
        foreach (var row in data.GetWithTheme(theme))
            if (saver.Find(row.Uid) is { } entry && entry.State != DiaryValueState.Taken)
                return;
        saver.SetFinishedTheme(theme);
    }

    public void OnEndTimer(int id)
    {
        if (id != _idMarkRead)
            return;
        _idMarkRead = null;
        SetThemesWithNewRecords();
    }

    public void SetThemesWithNewRecords()
    {
        view.SetThemesWithNewRecords(unread.HasNewRecordInTheme);
        unread.RecordsChange();
    }
}

/// <summary>Says where the diary has unread records.</summary>
public sealed class ThemesWithNewRecords(DiarySaver saver, DiaryData data)
{
    private Action? _onChange;

    private IEnumerable<DiarySaveValue> Unread =>
        saver.List.Where(entry => entry is { State: DiaryValueState.Taken, IsRead: false });

    public bool HasNewRecordInTheme(string theme) => Unread.Any(entry => data.GetTheme(entry.Uid) == theme);

    public bool HasNewRecordInAnyTheme() => Unread.Any();

    public void ListenOnChangeRecords(Action callback) => _onChange = callback;

    public void UnlistenChangeRecords() => _onChange = null;

    public void RecordsChange() => _onChange?.Invoke();
}
