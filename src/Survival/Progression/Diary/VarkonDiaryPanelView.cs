using Survival.Ui;

namespace Survival.Progression;

/// <summary>A column of themes beside a page of records.</summary>
public sealed class VarkonDiaryPanelView : AbstractPanel
{
    private readonly ScrollView _themePlace = Parts.ScrollList();
    private readonly ScrollView _recordsPlace = Parts.ScrollList(Gap.Large);
    private readonly Label _noRecordsText = Labels.Muted("Diary.Empty").Centered();
    private readonly Label _choose = Labels.Body("Diary.Choose").Centered().Tinted(Theme.Rule);
    private readonly Widget _workBlock;

    public VarkonDiaryPanelView()
    {
        var page = new Widget { _recordsPlace, _choose }
            .Skinned(Theme.Paper)
            .Padded(Gap.Large);
        _workBlock = new Row(Gap.Medium) { _themePlace.Wide(Sizes.HudPanel), page.Grow() }.Aligned(Align.Stretch);
        this.With(_workBlock, _noRecordsText);
    }

    public float PageHeight => _recordsPlace.Size.Y;
    public IEnumerable<float> RecordHeights => _recordsPlace.Select(record => record.Size.Y);

    private IEnumerable<DiaryThemeView> Themes => _themePlace.OfType<DiaryThemeView>();

    public void CreateThemes(List<string> names, Func<string, bool> isFinished, Action<string> onClick)
    {
        _recordsPlace.ClearChildren();
        _themePlace.ClearChildren();
        _themePlace.Add(
            names.Select(name => new DiaryThemeView(name, isFinished(name)).Do(theme => theme.Listen(onClick, name)))
        );
        (_workBlock.Visible, _noRecordsText.Visible, _choose.Visible) = (names.Count > 0, names.Count == 0, true);
    }

    public void Select(string name)
    {
        foreach (var theme in Themes)
            theme.IsSelected = theme.Uid == name;
    }

    public void SetThemesWithNewRecords(Func<string, bool> hasNew)
    {
        foreach (var theme in Themes)
            theme.SetThemeHasNewRecords(hasNew(theme.Uid));
    }

    public void CreateRecords(IEnumerable<DiaryValue> rows)
    {
        _choose.Visible = false;
        _recordsPlace.ClearChildren();
        _recordsPlace.Add(rows.Select(row => new UltraModernDiaryRecordView(row)));
        _recordsPlace.Offset = 0;
    }
}

/// <summary>The button of a theme, struck through once all its records have been read.</summary>
public sealed class DiaryThemeView : UISimpleButton
{
    private readonly Badge _newRecords = new Badge().Named("NewRecords").At(Anchor.Right, Gap.Small);

    public DiaryThemeView(string uid, bool isFinished)
    {
        Uid = uid;
        this.Dressed(ButtonLook.Card, $"{uid}.Theme").Named(uid).With(_newRecords).DisableTransform(true);
        Face.Justify = Align.Start;
        if (isFinished)
            Caption.Tinted(Theme.Muted).Add(new Image(Theme.Brass).Named("Finished").Tall(2).Floating(Anchor.Fill));
    }

    public string Uid { get; }

    public void SetThemeHasNewRecords(bool hasNew) => _newRecords.Visible = hasNew;
}

/// <summary>A heading and a text in ink. The mark of a new record fades while it is read.</summary>
public sealed class UltraModernDiaryRecordView : Column
{
    private const float MarkFadeSeconds = 10;

    public UltraModernDiaryRecordView(DiaryValue row)
    {
        var heading = new Row { Labels.Heading(row.LocalizationName).Tinted(Theme.Ink) };
        this.Named(row.Uid).With(heading, Labels.Body(row.LocalizationDescr).Tinted(Theme.Panel));
        if (!row.IsNew)
            return;
        var mark = Labels
            .Section("Diary.New")
            .Named("NewRecord")
            .Tinted(Theme.Text)
            .Skinned(Theme.Badge)
            .Padded(Gap.Small, 2);
        heading.Add(mark);
        mark.FadeTo(0, MarkFadeSeconds).SetEase(Ease.InQuad);
    }
}
