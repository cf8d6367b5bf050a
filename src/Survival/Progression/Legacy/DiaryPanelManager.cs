using Survival.Quests;
using Survival.Ui;

namespace Survival.Progression;

/// <summary>The earlier diary tab, which turned pages instead of scrolling. No installer binds it.</summary>
public sealed class DiaryPanelManager(
    DiaryPanelView view,
    DiarySaver saver,
    DiaryData data,
    ThemesWithNewRecords unread
) : AbstractPanelManager(view), IQuest
{
    private readonly Dictionary<string, int> _lastPages = [];
    private List<DiaryValue[]> _pages = [];
    private string _theme = "";

    public override string Uid => "DiaryPanel";

    /// <summary>Starts a new page at each record that would run over the bottom of the one before.</summary>
    public static List<T[]> Paginate<T>(
        IEnumerable<T> records,
        Func<T, float> heightOf,
        float pageHeight,
        float spacing
    )
    {
        List<List<T>> pages = [];
        var used = 0f;
        foreach (var record in records)
        {
            used += heightOf(record);
            if (pages.Count == 0 || used > pageHeight)
            {
                pages.Add([]);
                used = heightOf(record);
            }
            pages[^1].Add(record);
            used += spacing;
        }
        return pages.ConvertAll(page => page.ToArray());
    }

    public bool IsShowTabInJournal() => QuestsChecker.TutorialDone;

    public override void Attach(Transform parent)
    {
        base.Attach(parent);
        var themes = DiaryThemes.Taken(saver, data);
        view.Book.CreateThemes(themes, index => OnThemeClick(themes[index]));
        view.Book.Select(-1);
        foreach (var (index, theme) in themes.Index())
            if (saver.IsThemeFinished(theme))
                view.Book.SetThemeFinished(index);
        view.HidePages();
        view.ListenPages(step => ShowPage(_lastPages.GetValueOrDefault(_theme) + step));
        RefreshMarks();
    }

    public override void Listen() { }

    public void OnThemeClick(string theme)
    {
        if (!DiaryThemes.Taken(saver, data).Contains(theme))
            return;
        var rows = data.GetWithTheme(_theme = theme);
        var taken = rows.FindAll(row => saver.IsRecordTaken(row.Uid));
        taken.ForEach(row => row.IsNew = saver.List.Find(entry => entry.Uid == row.Uid) is { IsRead: false });
        view.Book.Select(DiaryThemes.Taken(saver, data).IndexOf(theme));
        view.Book.CreateRecords(taken, isLatestFirst: false);
        var heights = taken.Zip(view.Book.RecordHeights).ToDictionary();
        _pages = Paginate(taken, row => heights[row], view.Book.PageHeight, Gap.Large);
        var (firstUnread, last) = (
            _pages.FindIndex(page => page.Any(row => row.IsNew)),
            _lastPages.GetValueOrDefault(theme)
        );
        ShowPage(
            firstUnread >= 0 ? firstUnread
            : last < _pages.Count ? last
            : 0
        );
        if (taken.Count == rows.Count)
            saver.SetFinishedTheme(theme);
    }

    private void ShowPage(int page)
    {
        if (page < 0 || page >= _pages.Count)
            return;
        _lastPages[_theme] = page;
        view.Book.CreateRecords(_pages[page], isLatestFirst: false);
        view.ShowPages(page + 1, _pages.Count);
        foreach (var row in _pages[page])
        {
            saver.SetRead(row.Uid);
            view.Book.SetRead(row.Uid);
        }
        RefreshMarks();
    }

    private void RefreshMarks()
    {
        var (themes, taken) = (
            DiaryThemes.Taken(saver, data),
            saver.List.FindAll(entry => entry.State == DiaryValueState.Taken)
        );
        foreach (var (index, theme) in themes.Index())
            view.Book.SetThemeWithNewRecords(index, unread.HasNewRecordInTheme(taken, theme));
        unread.RecordsChange();
    }
}

/// <summary>The diary with a pair of page buttons under it.</summary>
public sealed class DiaryPanelView : AbstractPanel
{
    private readonly UISimpleButton _lastPageButton = Buttons.Icon(Icons.ArrowLeft).Named("Previous");
    private readonly UISimpleButton _nextPageButton = Buttons.Icon(Icons.ArrowRight).Named("Next");
    private readonly Label _pagesNumber = Labels.Number();
    private readonly Widget _pagesBlock;

    public DiaryPanelView()
    {
        _pagesBlock = Buttons.Row(_lastPageButton, _pagesNumber, _nextPageButton).Named("DiaryPages");
        Add(new Column { Book.Grow(), new Widget { _pagesBlock }.Tall(Sizes.Button) });
    }

    public VarkonDiaryPanelView Book { get; } = new();

    public void ListenPages(Action<int> onStep)
    {
        _lastPageButton.Listen(onStep, -1);
        _nextPageButton.Listen(onStep, 1);
    }

    public string PagesText => _pagesNumber.Text;

    public void HidePages() => _pagesBlock.Visible = false;

    public void ShowPages(int page, int count) =>
        (_pagesBlock.Visible, _pagesNumber.Text) = (true, $"{page} / {count}");
}
