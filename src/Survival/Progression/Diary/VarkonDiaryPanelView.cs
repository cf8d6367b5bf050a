using Survival.Ui;

namespace Survival.Progression;

/// <summary>A column of themes beside a page of records.</summary>
public sealed class VarkonDiaryPanelView : AbstractPanel
{
    // Room for the heading and the spacing around the text of a record.
    private const float RecordRoom = 60;

    private readonly ScrollView _themePlace = Parts.ScrollList();
    private readonly Column _recordsPlace = new(Gap.Large);
    private readonly ScrollView _scroll;
    private readonly Label _noRecordsText = Labels.Muted("Diary.Empty").Centered();
    private readonly Widget _workBlock;
    private readonly List<DiaryThemeView> _themes = [];
    private readonly List<UltraModernDiaryRecordView> _records = [];

    public VarkonDiaryPanelView()
    {
        _scroll = Parts.Scrolling(_recordsPlace);
        var page = new Widget { _scroll }
            .Skinned(Theme.Paper)
            .Padded(Gap.Large);
        _workBlock = new Row(Gap.Medium) { _themePlace.Wide(Sizes.HudPanel), page.Grow() }.Aligned(Align.Stretch);
        this.With(_workBlock, _noRecordsText);
    }

    /// <summary>A button for each theme, its title under the theme and ".Theme"; a click gives its index.</summary>
    public void CreateThemes(List<string> names, Action<int> onClick)
    {
        DiaryThemeColumn.Create(_themes, _themePlace, names, onClick);
        (_noRecordsText.Visible, _workBlock.Visible) = (names.Count == 0, names.Count > 0);
    }

    /// <summary>Marks the theme at the index chosen and the others not; −1 chooses none.</summary>
    public void Select(int index) => DiaryThemeColumn.Select(_themes, index);

    public void SetThemeWithNewRecords(int index, bool hasNew) =>
        DiaryThemeColumn.SetThemeWithNewRecords(_themes, index, hasNew);

    public void SetThemeFinished(int index) => DiaryThemeColumn.SetThemeFinished(_themes, index);

    /// <summary>The records of a theme, the latest row of the table first.</summary>
    public void CreateRecords(IReadOnlyList<DiaryValue> rows)
    {
        DestroyOldRecords();
        foreach (var row in rows.Reverse())
        {
            var record = new UltraModernDiaryRecordView { Uid = row.Uid };
            record.Set(row.LocalizationName, row.LocalizationDescr);
            record.SetNew(row.IsNew);
            _recordsPlace.Add(record);
            record.Height = record.GetTextSize() + RecordRoom;
            _records.Add(record);
        }
        _scroll.Offset = 0;
    }

    public void SetRead(string uid) => _records.Find(record => record.Uid == uid)?.SetRead();

    public void DestroyOldRecords()
    {
        _records.ForEach(record => record.SceneObject.Destroy());
        _records.Clear();
    }

    public void DestroyOld()
    {
        _themes.ForEach(theme => theme.SceneObject.Destroy());
        _themes.Clear();
    }
}

/// <summary>The button of a theme, struck through once all its records have been taken and it was opened since.</summary>
public sealed class DiaryThemeView : UISimpleButton
{
    private static readonly Color _ordinaryTxtColor = Theme.Text;
    private static readonly Color _selectedTxtColor = Theme.Gold;

    private readonly Label _mainText;
    private readonly Image _selectedPoloska = new Image(Theme.Gold)
        .Named("Selected")
        .Wide(4)
        .Floating(Anchor.LeftEdge)
        .Hidden();
    private readonly Image _zacherkashka = new Image(Theme.Brass).Named("Finished").Tall(2).Floating(Anchor.Fill);
    private readonly Badge _newRecords = new Badge().Named("NewRecords").At(Anchor.Right, Gap.Small);

    public DiaryThemeView(string uid)
    {
        this.Dressed(ButtonLook.Card, $"{uid}.Theme")
            .Named(uid)
            .With(_newRecords, _selectedPoloska)
            .DisableTransform(true);
        Face.Justify = Align.Start;
        _mainText = Caption;
        _mainText.Add(_zacherkashka);
        _zacherkashka.Visible = false;
        _mainText.Color = _ordinaryTxtColor;
    }

    public void SetText(string text) => _mainText.Text = text;

    public void SetThemeHasNewRecords(bool hasNew) => _newRecords.Visible = hasNew;

    public void SetFinished() => _zacherkashka.Visible = true;

    public void Select(bool isSelected)
    {
        _mainText.Color = isSelected ? _selectedTxtColor : _ordinaryTxtColor;
        _selectedPoloska.Visible = isSelected;
    }
}

/// <summary>A heading and a text in ink. The mark of a new record fades while it is read.</summary>
public sealed class UltraModernDiaryRecordView : Column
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

    public UltraModernDiaryRecordView() => this.With(new Row { _header, _signNewRecord }, _mainTxt);

    public string Uid
    {
        get;
        init
        {
            field = value;
            SceneObject.Name = value;
        }
    } = "";

    /// <summary>The keys of the heading and the text.</summary>
    public void Set(string heading, string text)
    {
        _header.Localize(heading);
        _mainTxt.Localize(text);
    }

    public void SetNew(bool isNew)
    {
        Tween.Kill(_signNewRecord);
        _signNewRecord.Alpha = 1;
        _signNewRecord.Visible = isNew;
    }

    public void SetRead() => _signNewRecord.FadeTo(0, MarkFadeSeconds);

    /// <summary>The height the text asks for at the width of the column the record stands in.</summary>
    public float GetTextSize() =>
        (_mainTxt.Measure(ParentWidget?.Size.X ?? float.PositiveInfinity) - _mainTxt.Margin.Total).Y;
}
