namespace Survival.Shop;

/// <summary>Cells in a list that scrolls sideways, one titled section to a rubric. Small cells stand two to a column.</summary>
public sealed class AdvancedShopCells : Widget
{
    private const int SmallCellsPerColumn = 2;

    private readonly ScrollToObject2 _scroll = new();
    private readonly OrderedDictionary<string, Section> _sections = [];

    public AdvancedShopCells()
    {
        _scroll.ListenEndDrag(index => ScrolledTo?.Invoke(_sections.GetAt(index).Key));
        Add(_scroll);
    }

    /// <summary>The player scrolled to the rubric of this uid.</summary>
    public event Action<string>? ScrolledTo;

    /// <summary>Makes the rubric's cells the first time and refreshes them; one with no content is hidden.</summary>
    public void ShowRubric(
        AdvancedShopRubricValue rubric,
        Func<AdvancedShopCellValue, AdditionalCellData?> content,
        Action<AdvancedShopCellValue> onClick
    )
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
    public void Scroll(string rubricUid) => _scroll.ScrollTo(Math.Max(0, _sections.IndexOf(rubricUid)));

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
        _scroll.AddRubric(section.Root);
        return section;
    }

    private sealed record Section(Widget Root, List<AdvancedShopCell> Cells);
}
