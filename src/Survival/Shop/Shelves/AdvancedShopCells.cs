using Survival.Building;
using Survival.Ui;

namespace Survival.Shop;

/// <summary>Cells in a list that scrolls sideways, one titled section to a rubric. Small cells stand two to a column.</summary>
public sealed class AdvancedShopCells : Widget
{
    private const int SmallCellsPerColumn = 2;
    private const int ColumnsPerBlock = 2;

    // The first template that lists a cell's kind holds it; a kind that none lists stands on the shelf alone.
    private static readonly ShopCellContainerTemplate[] ContainerTemplates =
    [
        new(
            () =>
                new CompositContainer([
                    .. Enumerable
                        .Range(0, ColumnsPerBlock)
                        .Select(_ => new ContainerForShopCells(AdvancedShopCell.SmallKinds, SmallCellsPerColumn)),
                ]),
            AdvancedShopCell.SmallKinds
        ),
    ];

    private readonly ScrollToObject2 _scroll = new();
    private readonly OrderedDictionary<string, Section> _sections = [];

    public AdvancedShopCells() => Add(_scroll);

    /// <summary>Reports the rubric that the player has dragged the list to.</summary>
    public void ListenScrollToRubric(Action<string> onRubric) =>
        _scroll.ListenEndDrag(index => onRubric(RubricStarts()[index].Rubric));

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
    public void Scroll(string rubricUid) =>
        _scroll.ScrollTo(Math.Max(0, RubricStarts().FindIndex(marker => marker.Rubric == rubricUid)));

    // Every section starts with a marked cell, so the markers come in the order of the sections.
    private List<StartRubricMarker> RubricStarts() => [.. _scroll.Descendants().OfType<StartRubricMarker>()];

    private Section CreateRubric(AdvancedShopRubricValue rubric)
    {
        var shelf = new Row().Aligned(Align.Start);
        var section = new Section(new Column(Gap.Tiny) { Labels.Section($"Rubric.{rubric.Uid}").OneLine(), shelf }, []);
        ContainerForShopCells? container = null;
        foreach (var value in rubric.Cells)
        {
            if (value.Type == AdvancedShopCellType.VerticalSeparator)
            {
                shelf.Add(new AdvancedShopCellSeparator(value.Uid));
                container = null;
                continue;
            }
            var cell = new AdvancedShopCell(value);
            section.Cells.Add(cell);
            if (Array.Find(ContainerTemplates, template => template.ForCells.Contains(value.Type)) is not { } holder)
            {
                // A cell on its own ends the holder before it, so that the cells keep the table's order.
                shelf.Add(cell);
                container = null;
                continue;
            }
            if (container is null || container.IsFull())
                shelf.Add(container = holder.Create());
            container.Increment();
            container.GetPlace().Add(cell);
        }
        ((Widget?)section.Cells.FirstOrDefault() ?? section.Root).Add(new StartRubricMarker(rubric.Uid));
        _scroll.AddRubric(section.Root);
        return section;
    }

    private sealed record Section(Widget Root, List<AdvancedShopCell> Cells);
}
