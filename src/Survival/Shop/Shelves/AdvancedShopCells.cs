namespace Survival.Shop;

/// <summary>Cells in a list that scrolls sideways, one titled section to a rubric. Small cells stand two to a column.</summary>
public sealed class AdvancedShopCells : Widget
{
    private const float GlideSeconds = 0.25f;
    private const int SmallCellsPerColumn = 2;

    private readonly ScrollView _scroll = Parts.Scrolling(new Row(Gap.Large).Aligned(Align.Start), horizontal: true);
    private readonly OrderedDictionary<string, Section> _sections = [];
    private bool _isGliding;

    public AdvancedShopCells()
    {
        _scroll.Scrolled += OnScrolled;
        Add(_scroll);
    }

    /// <summary>The player scrolled to the rubric of this uid.</summary>
    public event Action<string>? ScrolledTo;

    /// <summary>Makes the rubric's cells the first time and refreshes them; one with no content is hidden.</summary>
    public void ShowRubric(AdvancedShopRubricValue rubric, Func<AdvancedShopCellValue, AdditionalCellData?> content, Action<AdvancedShopCellValue> onClick)
    {
        if (!_sections.TryGetValue(rubric.Uid, out var section))
            _sections[rubric.Uid] = section = CreateRubric(rubric);
        section.Root.Visible = true;
        foreach (var cell in section.Cells)
        {
            cell.Refresh(content(cell.Value));
            cell.Listen(() => onClick(cell.Value));
        }
    }

    public void HideAll()
    {
        foreach (var section in _sections.Values)
            section.Root.Visible = false;
    }

    /// <summary>Glides to the rubric's section, or to the first for an unknown uid.</summary>
    public void Scroll(string rubricUid)
    {
        Tween.Kill(this);
        _isGliding = true;
        var (from, index) = (_scroll.Offset, Math.Max(0, _sections.IndexOf(rubricUid)));
        Tween.To(() => 0f, share => _scroll.Offset = float.Lerp(from, StartOf(index), share), 1, GlideSeconds).SetTarget(this).Unscaled().OnComplete(() => _isGliding = false);
    }

    private float StartOf(int index) => _sections.Values.Take(index).Sum(section => section.Root.Size.X + Gap.Large);

    private void OnScrolled()
    {
        if (_isGliding || _sections.Count == 0)
            return;
        // The point that is read moves across the view, so that the first and the last section can both be reached.
        var point = _scroll.Offset + _scroll.Size.X * _scroll.Progress;
        ScrolledTo?.Invoke(_sections.GetAt(Enumerable.Range(0, _sections.Count).Last(index => index == 0 || StartOf(index) < point)).Key);
    }

    private Section CreateRubric(AdvancedShopRubricValue rubric)
    {
        var shelf = new Row().Aligned(Align.Start);
        var section = new Section(new Column(Gap.Tiny) { Labels.Section($"Rubric.{rubric.Uid}").OneLine(), shelf }, []);
        Column? column = null;
        foreach (var value in rubric.Cells)
        {
            if (value.Type == AdvancedShopCellType.VerticalSeparator)
            {
                shelf.Add(new Widget().Wide(Gap.Small));
                column = null;
                continue;
            }
            var cell = new AdvancedShopCell(value);
            section.Cells.Add(cell);
            if (cell.IsSmall && column is not { Children.Count: < SmallCellsPerColumn })
                shelf.Add(column = new Column());
            (cell.IsSmall && column is not null ? column : (Widget)shelf).Add(cell);
        }
        _scroll.Add(section.Root);
        return section;
    }

    private sealed record Section(Widget Root, List<AdvancedShopCell> Cells);
}
