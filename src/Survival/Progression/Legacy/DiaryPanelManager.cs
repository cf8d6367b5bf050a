/*
 * Shows the diary's taken records as themes with pages to turn; OlderDiaryInstaller binds the
 * manager and the view, and OlderDiaryWindowManager attaches them. Attach builds the theme buttons
 * with none selected. A click on one runs OnThemeClick, which lays out the theme's taken records
 * to measure them, splits them with Paginate and opens a page through ShowPage, which the page
 * buttons also call. Read and finished states go to the saver, while the current theme, its pages
 * and the last page of each theme live in the manager.
 */
using Survival.Quests;
using Survival.Ui;

namespace Survival.Progression;

/// <summary>The earlier diary tab, which turned pages instead of scrolling. No installer binds it.</summary>
public sealed class DiaryPanelManager(
    DiaryPanelView view,
    DiarySaver saver,
    DiaryData data,
    ThemesWithNewRecords unread
) : IQuest, IPanel
{
    /// <summary>
    /// Zero-based page last shown, by theme; it outlives Detach, so a theme opened again can resume
    /// there.
    /// </summary>
    private readonly Dictionary<string, int> _lastPages = [];
    private List<DiaryValue[]> _pages = [];
    private string _theme = "";

    public string Uid => "DiaryPanel";

    /// <summary>Starts a new page at each record that would run over the bottom of the one before.</summary>
    public static List<T[]> Paginate<T>(
        IEnumerable<T> records,
        Func<T, float> heightOf,
        float pageHeight,
        float spacing
    )
    {
        // With a page of 100 and a spacing of 10, heights 40, 50 and 30 give two pages: 40 + 10 +
        // 50 = 100 still fits, but 110 + 30 = 140 does not. No records give no pages.
        List<List<T>> pages = [];
        var used = 0f;
        foreach (var record in records)
        {
            used += heightOf(record);
            if (pages.Count == 0 || used > pageHeight)
            {
                pages.Add([]);
                // The count restarts from this record alone, so one taller than the page still
                // gets a page, and the next record starts another.
                used = heightOf(record);
            }
            pages[^1].Add(record);
            used += spacing;
        }
        return pages.ConvertAll(page => page.ToArray());
    }

    public bool IsShowTabInJournal() => QuestsChecker.TutorialDone;

    public void Attach(Transform parent)
    {
        view.Attach(parent);
        var themes = Taken();
        view.CreateThemes(themes, index => OnThemeClick(themes[index]));
        view.Select(-1);
        foreach (var (index, theme) in themes.Index())
            if (saver.IsThemeFinished(theme))
                view.SetThemeFinished(index);
        view.HidePages();
        // The theme is looked up at click time, so one pair of buttons serves whichever theme is
        // open.
        view.ListenPages(step => ShowPage(_lastPages.GetValueOrDefault(_theme) + step));
        RefreshMarks();
    }

    public void Detach() => view.Detach();

    public void Listen() { }

    public void Unlisten() => view.Unlisten();

    public void OnThemeClick(string theme)
    {
        if (!Taken().Contains(theme))
            return;
        var rows = data.GetWithTheme(_theme = theme);
        var taken = rows.FindAll(row => saver.IsRecordTaken(row.Uid));
        // IsNew is worked out from the saved list at each opening and stays as it is while pages
        // turn, so a page turned back to shows its marks again, fading anew.
        taken.ForEach(row => row.IsNew = saver.List.Find(entry => entry.Uid == row.Uid) is { IsRead: false });
        view.Select(Taken().IndexOf(theme));
        // Everything is laid out at once only to read the heights; ShowPage then replaces it with
        // a single page.
        view.CreateRecords(taken);
        // Pairs by position, so RecordHeights must follow the order in which the rows were
        // created.
        var heights = taken.Zip(view.RecordHeights).ToDictionary();
        _pages = Paginate(taken, row => heights[row], view.PageHeight, Gap.Large);
        var (firstUnread, last) = (
            _pages.FindIndex(page => page.Any(row => row.IsNew)),
            _lastPages.GetValueOrDefault(theme)
        );
        // An unread record wins over the remembered page. With 3 pages and nothing unread, a
        // remembered 2 opens the last page, while a remembered 3 falls back to 0.
        ShowPage(
            firstUnread >= 0 ? firstUnread
            : last < _pages.Count ? last
            : 0
        );
        // The taken rows are a subset of the theme's rows, so equal counts mean that none is still
        // missing.
        if (taken.Count == rows.Count)
            saver.SetFinishedTheme(theme);
    }

    private void ShowPage(int page)
    {
        // Stops the buttons at both ends, since Previous on page 0 asks for -1, and rejects any
        // page while there are none.
        if (page < 0 || page >= _pages.Count)
            return;
        _lastPages[_theme] = page;
        view.CreateRecords(_pages[page]);
        view.ShowPages(page + 1, _pages.Count);
        foreach (var row in _pages[page])
        {
            saver.SetRead(row.Uid);
            // The view finds only records that are on the page now, so this has to come after
            // CreateRecords.
            view.SetRead(row.Uid);
        }
        RefreshMarks();
    }

    /// <summary>The distinct, non-empty themes of the taken records, in the order of the saved list.</summary>
    private List<string> Taken() =>
        [
            .. saver
                .List.Where(entry => entry.State == DiaryValueState.Taken)
                .Select(entry => data.GetTheme(entry.Uid) ?? "")
                .Where(theme => theme.Length > 0)
                .Distinct(),
        ];

    private void RefreshMarks()
    {
        // The indexes must match the theme buttons built in Attach; both come from Taken, whose
        // order follows the saved list.
        var (themes, taken) = (Taken(), saver.List.FindAll(entry => entry.State == DiaryValueState.Taken));
        foreach (var (index, theme) in themes.Index())
            view.SetThemeWithNewRecords(index, unread.HasNewRecordInTheme(taken, theme));
        unread.RecordsChange();
    }
}

/// <summary>The diary's themes beside a page of records, with a pair of page buttons under it.</summary>
public sealed class DiaryPanelView : AbstractPanel
{
    private readonly ScrollView _themePlace = Parts.ScrollList();
    private readonly Column _recordsPlace = new(Gap.Large);
    private readonly ScrollView _scroll;
    private readonly Label _noRecordsText = Labels.Muted("Diary.Empty").Centered();
    private readonly Widget _workBlock;
    private readonly List<DiaryThemeView> _themes = [];
    private readonly List<DiaryRecordView> _records = [];
    private readonly UISimpleButton _lastPageButton = Buttons.Icon(Icons.ArrowLeft).Named("Previous");
    private readonly UISimpleButton _nextPageButton = Buttons.Icon(Icons.ArrowRight).Named("Next");
    private readonly Label _pagesNumber = Labels.Number();
    private readonly Widget _pagesBlock;

    public DiaryPanelView()
    {
        _scroll = Parts.Scrolling(_recordsPlace);
        var page = new Widget { _scroll }
            .Skinned(Theme.Paper)
            .Padded(Gap.Large);
        _workBlock = new Row(Gap.Medium) { _themePlace.Wide(Sizes.HudPanel), page.Grow() }.Aligned(Align.Stretch);
        _pagesBlock = Buttons.Row(_lastPageButton, _pagesNumber, _nextPageButton).Named("DiaryPages");
        // The outer widget keeps the buttons' height while they are hidden, so PageHeight does not
        // shrink when they appear after the records have been measured.
        Add(
            new Column
            {
                new Widget { _workBlock, _noRecordsText }.Grow(),
                new Widget { _pagesBlock }.Tall(Sizes.Button),
            }
        );
    }

    /// <summary>The height that one page of records may fill.</summary>
    public float PageHeight => _scroll.Size.Y;

    public IEnumerable<float> RecordHeights => _records.Select(record => record.Size.Y);

    internal string PagesText => _pagesNumber.Text;

    public void CreateThemes(List<string> names, Action<int> onClick)
    {
        DiaryThemeColumn.Create(_themes, _themePlace, names, onClick);
        (_noRecordsText.Visible, _workBlock.Visible) = (names.Count == 0, names.Count > 0);
    }

    public void Select(int index) => DiaryThemeColumn.Select(_themes, index);

    public void SetThemeWithNewRecords(int index, bool hasNew) =>
        DiaryThemeColumn.SetThemeWithNewRecords(_themes, index, hasNew);

    public void SetThemeFinished(int index) => DiaryThemeColumn.SetThemeFinished(_themes, index);

    /// <summary>The records in table order, each as wide as the page.</summary>
    public void CreateRecords(IReadOnlyList<DiaryValue> rows)
    {
        _records.ForEach(record => record.SceneObject.Destroy());
        _records.Clear();
        foreach (var row in rows)
        {
            var record = new DiaryRecordView(row.Uid);
            record.Set(row.LocalizationName, row.LocalizationDescr);
            record.SetNew(row.IsNew);
            record.SetWidth(_recordsPlace.Size.X);
            _recordsPlace.Add(record);
            _records.Add(record);
        }
        _scroll.Offset = 0;
    }

    public void SetRead(string uid) => _records.Find(record => record.Uid == uid)?.SetRead();

    public void ListenPages(Action<int> onStep)
    {
        _lastPageButton.Listen(onStep, -1);
        _nextPageButton.Listen(onStep, 1);
    }

    public void HidePages() => _pagesBlock.Visible = false;

    /// <summary>
    /// Takes a page counted from 1; the manager adds one to its zero-based page.
    /// </summary>
    public void ShowPages(int page, int count) =>
        (_pagesBlock.Visible, _pagesNumber.Text) = (true, $"{page} / {count}");
}

/// <summary>A record of the paged diary: a heading and a text in ink, with the mark of a new record.</summary>
public sealed class DiaryRecordView : Column
{
    private const float MarkFadeSeconds = 10;

    private readonly Label _header = Labels.Heading().Tinted(Theme.Ink);
    private readonly Label _mainTxt = Labels.Body().Tinted(Theme.Panel);
    private readonly Widget _signNewRecord = Labels
        .Section("Diary.New")
        .Named("NewRecord")
        .Tinted(Theme.Text)
        .Skinned(Theme.Badge)
        .Padded(Gap.Small, 2)
        .Hidden();

    public DiaryRecordView(string uid)
    {
        Uid = uid;
        this.Named(uid).With(new Row { _header, _signNewRecord }, _mainTxt);
    }

    public string Uid { get; }

    public void Set(string heading, string text)
    {
        _header.Localize(heading);
        _mainTxt.Localize(text);
    }

    public void SetNew(bool isNew)
    {
        // Ends a fade begun by SetRead, which would otherwise go on lowering the opacity restored
        // here.
        Tween.Kill(_signNewRecord);
        _signNewRecord.Alpha = 1;
        _signNewRecord.Visible = isNew;
    }

    /// <summary>
    /// Changes the opacity alone, so a mark that SetNew hid stays hidden.
    /// </summary>
    public void SetRead() => _signNewRecord.FadeTo(0, MarkFadeSeconds);

    public void SetWidth(float width)
    {
        if (width > 0)
            Width = width;
    }
}
