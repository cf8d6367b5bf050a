using Survival.Building;
using Survival.Ui;

namespace Survival.Shop;

/// <summary>Cells in a list that scrolls sideways, one titled section to a rubric. Small cells stand two to a column.</summary>
public sealed class AdvancedShopCells : Widget
{
    private readonly ScrollToObject2 _scroll;
    private readonly AdvancedShopCellPrefabs _dataPrefabs = new();
    private readonly OrderedDictionary<string, Section> _sections = [];

    public AdvancedShopCells()
    {
        _scroll = new(_dataPrefabs);
        Add(_scroll);
    }

    /// <summary>Reports the rubric that the player has dragged the list to.</summary>
    public void ListenScrollToRubric(Action<string> onRubric) =>
        _scroll.ListenEndDrag(index =>
            onRubric(_sections.First(section => RubricStarts()[index].IsWithin(section.Value.Root)).Key)
        );

    /// <summary>Makes the rubric's cells the first time and refreshes them from their content.</summary>
    public void ShowRubric(AdvancedShopRubricValue rubric)
    {
        if (!_sections.ContainsKey(rubric.Uid))
        {
            _sections[rubric.Uid] = CreateRubric(rubric);
            SetRubricMarker(rubric);
        }
        CreateRubricNameAboveCells(rubric);
        RefreshRubric(rubric);
    }

    /// <summary>Reports a tap on any cell of any rubric made so far.</summary>
    public void ListenCells(Action<AdvancedShopCellValue> onClick)
    {
        foreach (var cell in _sections.Values.SelectMany(section => section.Cells))
            cell.Listen(_ => onClick(cell.Value));
    }

    /// <summary>
    /// Hides the rubric's cells, then shows each that the rubric still holds with its content; one taken out of it (the
    /// bought funded box) stays hidden.
    /// </summary>
    public void RefreshRubric(AdvancedShopRubricValue rubric)
    {
        var section = _sections[rubric.Uid];
        section.Root.Visible = true;
        foreach (var cell in section.Cells)
            cell.Visible = false;
        foreach (var value in rubric.Cells)
            if (section.Cells.Find(cell => cell.Uid == value.Uid) is { } view)
                RefreshCell(view, value);
    }

    /// <summary>Marks the rubric's first cell, where the scrolling finds the section's start, unless it is marked.</summary>
    public void SetRubricMarker(AdvancedShopRubricValue rubric)
    {
        var section = _sections[rubric.Uid];
        var first = (Widget?)section.Cells.FirstOrDefault() ?? section.Root;
        if (!first.Children.OfType<StartRubricMarker>().Any())
            first.Add(new StartRubricMarker());
    }

    /// <summary>Titles the rubric's section with the text of "Rubric." and its uid; a lone separator has no title.</summary>
    public void CreateRubricNameAboveCells(AdvancedShopRubricValue rubric)
    {
        var title = _sections[rubric.Uid].Title;
        if (rubric.Cells is [{ Type: AdvancedShopCellType.VerticalSeparator }])
            title.Visible = false;
        else
            title.Set($"Rubric.{rubric.Uid}");
    }

    /// <summary>Shows the cell with its price, picture and stop timer, then what its kind of cell adds.</summary>
    public static void RefreshCell(AbstractAdvancedShopCell cell, AdvancedShopCellValue value)
    {
        var data = value.AdditionalData ?? new();
        cell.Visible = true;
        cell.SetPrice(new(data.Price, data.OldPrice, data.Discount));
        cell.SetIcon(data.Icon);
        cell.SetStopTimer(value.PurchaseUid);
        RefreshCellByType(cell, data);
    }

    /// <summary>Each step applies when the cell is of that kind, in this order.</summary>
    public static void RefreshCellByType(AbstractAdvancedShopCell cell, AdditionalCellData data)
    {
        if (cell is AbstractAdvancedShopNormalCell normal)
            normal.SetSlots(data.Items);
        if (cell is IAdvancedShopCellWithText withText)
            withText.SetTexts(data.Header, data.Description);
        if (cell is IAdvancedShopCoinsCell coins && data.Items is [var first, ..])
            coins.SetQuantityCoins(first.Quantity);
        if (cell is IAdvancedShopVideoCounterCell videos)
            videos.SetVideoCount(data.VideoCount, AdvancedShopVideoCounterManager.MAX_VIDEO);
        if (cell is AdvancedShopHorizontalVideoCell horizontal && data.Items is [var only, ..])
            horizontal.SetQuantity(only.Quantity);
    }

    /// <summary>Hides every rubric's cells but those of <paramref name="expect"/>.</summary>
    public void HideAll(string expect = "")
    {
        foreach (var (uid, section) in _sections)
            if (uid != expect)
                section.Root.Visible = false;
    }

    /// <summary>Glides to the rubric's section, or to the first for an unknown uid.</summary>
    public void Scroll(string rubricUid) =>
        _scroll.ScrollTo(
            _sections.TryGetValue(rubricUid, out var section)
                ? Math.Max(0, RubricStarts().FindIndex(marker => marker.IsWithin(section.Root)))
                : 0,
            false
        );

    // Every section starts with a marked cell, so the markers come in the order of the sections.
    private List<StartRubricMarker> RubricStarts() => [.. _scroll.Descendants().OfType<StartRubricMarker>()];

    private Section CreateRubric(AdvancedShopRubricValue rubric)
    {
        var shelf = new Row().Aligned(Align.Start);
        var title = new AdvancedShopRubricNameAboveCells();
        var section = new Section(new Column(Gap.Tiny) { title, shelf }, title, []);
        ContainerForShopCells? container = null;
        foreach (var value in rubric.Cells)
        {
            if (value.Type == AdvancedShopCellType.VerticalSeparator)
            {
                shelf.Add(
                    _dataPrefabs.GetSeparator(value.Type)?.Invoke(value.Uid) ?? new AdvancedShopCellSeparator(value.Uid)
                );
                container = null;
                continue;
            }
            var cell = CreateCell(value);
            section.Cells.Add(cell);
            // Each rubric's holders are its own, and a separator or a cell on its own ends the holder before it: a
            // holder kept open across them would put later cells before the separator, or in another rubric's section.
            if (_dataPrefabs.GetContainer(value.Type) is not { } holder)
            {
                shelf.Add(cell);
                container = null;
                continue;
            }
            if (container is null || container.IsFull())
                shelf.Add(container = holder.Create());
            container.Increment();
            container.GetPlace().Add(cell);
        }
        _scroll.Add(section.Root);
        return section;
    }

    /// <summary>The view of the cell's kind, with its ribbon when it has one.</summary>
    private AbstractAdvancedShopCell CreateCell(AdvancedShopCellValue value)
    {
        var cell = _dataPrefabs.Get(value.Type)(value);
        if (value.Ribbon != AdvancedShopRibbonType.Off)
            cell.RibbonPlace.Add(_dataPrefabs.GetRibbonPrefab(value.Ribbon)());
        cell.Uid = value.Uid;
        return cell;
    }

    private sealed record Section(
        Widget Root,
        AdvancedShopRubricNameAboveCells Title,
        List<AbstractAdvancedShopCell> Cells
    );
}

/// <summary>The rubric's title over its first cells.</summary>
public sealed class AdvancedShopRubricNameAboveCells : Column
{
    private readonly Label _text = Labels.Section().OneLine();

    public AdvancedShopRubricNameAboveCells() => Add(_text);

    /// <summary>Shows the text of the key, upper-cased.</summary>
    public void Set(string name)
    {
        TextLocalization.Of(_text, TextCase.Upper).Show(name);
        Visible = true;
    }
}
