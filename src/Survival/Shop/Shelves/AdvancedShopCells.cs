using Survival.Building;
using Survival.Ui;

namespace Survival.Shop;

/// <summary>Cells in a list that scrolls sideways, one titled section to a rubric. Small cells stand two to a column.</summary>
public sealed class AdvancedShopCells : Widget
{
    private readonly ScrollToObject2 _scrollRect;
    private readonly AdvancedShopCellPrefabs _dataPrefabs = new();
    private LocalizationManager? _localization;
    private Injector? _di;
    private readonly OrderedDictionary<string, List<AbstractAdvancedShopCell>> _cells = [];
    private ContainerForShopCells? _currentContainer;
    private Action<string>? _onRubricScroll;

    public AdvancedShopCells()
    {
        // Room above the cells for the title that the first cell of each rubric carries.
        _scrollRect = new(_dataPrefabs) { ContentPadding = new Edges(0, AdvancedShopRubricNameAboveCells.Room, 0, 0) };
        Add(_scrollRect);
    }

    [Inject]
    private void Construct(LocalizationManager localization, Injector di) => (_localization, _di) = (localization, di);

    /// <summary>Makes the rubric's cells the first time, then titles and refreshes them on every showing.</summary>
    public void ShowRubric(AdvancedShopRubricValue rubric)
    {
        if (!_cells.ContainsKey(rubric.Uid))
        {
            CreateRubric(rubric);
            SetRubricMarker(rubric);
        }
        CreateRubricNameAboveCells(rubric);
        RefreshRubric(rubric);
    }

    public void CreateRubric(AdvancedShopRubricValue rubric) =>
        _cells[rubric.Uid] = [.. rubric.Cells.Select(CreateCell)];

    /// <summary>Marks the rubric's first cell, where the scrolling finds the section's start, unless it is marked.</summary>
    public void SetRubricMarker(AdvancedShopRubricValue rubric)
    {
        if (_cells[rubric.Uid].FirstOrDefault() is { } first && !first.Children.OfType<StartRubricMarker>().Any())
            first.Add(new StartRubricMarker());
    }

    /// <summary>Titles the first cell, or the second after a leading separator; a lone separator has no title.</summary>
    public void CreateRubricNameAboveCells(AdvancedShopRubricValue rubric)
    {
        var views = _cells[rubric.Uid];
        if (views.Count == 0)
            return;
        var view = views[0].Type == AdvancedShopCellType.VerticalSeparator && views.Count > 1 ? views[1] : views[0];
        view.SetRubricNameAboveCell(_localization?.Get("Rubric." + rubric.Uid) ?? "");
    }

    /// <summary>
    /// Hides the rubric's cells, then shows each that the rubric still holds with its content; one taken out of it (the
    /// bought funded box) stays hidden.
    /// </summary>
    public void RefreshRubric(AdvancedShopRubricValue rubric)
    {
        var views = _cells[rubric.Uid];
        foreach (var view in views)
            view.Visible = false;
        foreach (var value in rubric.Cells)
            if (views.Find(view => view.Uid == value.Uid) is { } found)
                RefreshCell(found, value);
    }

    /// <summary>Shows the cell with its price, picture and stop timer, then what its kind of cell adds.</summary>
    public static void RefreshCell(AbstractAdvancedShopCell view, AdvancedShopCellValue value)
    {
        var data = value.AdditionalData ?? new();
        view.Visible = true;
        view.SetPrice(data.Price, data.OldPrice, data.Discount);
        view.SetIcon(data.Icon);
        view.SetStopTimer(value.PurchaseUid);
        RefreshCellByType(view, value);
    }

    /// <summary>Each step applies when the cell is of that kind, in this order.</summary>
    public static void RefreshCellByType(AbstractAdvancedShopCell view, AdvancedShopCellValue value)
    {
        var data = value.AdditionalData ?? new();
        if (view is AbstractAdvancedShopNormalCell normal)
            normal.SetSlots(data.Items);
        if (view is IAdvancedShopCellWithText withText)
            withText.SetTexts(data.Header, data.Description);
        if (view is IAdvancedShopCoinsCell coins)
            coins.SetQuantityCoins(data.Items[0].Quantity);
        if (view is IAdvancedShopVideoCounterCell videos)
            videos.SetVideoCount(data.VideoCount, AdvancedShopVideoCounterManager.MAX_VIDEO);
        if (view is AdvancedShopHorizontalVideoCell horizontal && data.Items.Count > 0)
            horizontal.SetQuantity(data.Items[0].Quantity);
    }

    /// <summary>Hands the uid of a tapped cell of any rubric made so far.</summary>
    public void ListenCells(Action<string> onClick)
    {
        foreach (var view in _cells.Values.SelectMany(views => views))
            view.Listen(onClick);
    }

    /// <summary>Glides to the rubric's section, or to the first for a rubric not shown yet.</summary>
    public void Scroll(string rubricUid) => _scrollRect.ScrollTo(Math.Max(0, _cells.IndexOf(rubricUid)), false);

    /// <summary>Reports the rubric that the player has dragged the list to.</summary>
    public void ListenScrollToRubric(Action<string> onRubric)
    {
        _onRubricScroll = onRubric;
        _scrollRect.ListenEndDrag(index => _onRubricScroll?.Invoke(_cells.GetAt(index).Key));
    }

    /// <summary>Hides every rubric's cells but those of <paramref name="expect"/>.</summary>
    public void HideAll(string expect = "")
    {
        foreach (var (uid, views) in _cells)
            if (uid != expect)
                views.ForEach(view => view.Visible = false);
    }

    /// <summary>The view of the cell's kind, in a holder when its kind stands in one, with its ribbon when it has one.</summary>
    private AbstractAdvancedShopCell CreateCell(AdvancedShopCellValue value)
    {
        if (value.Type == AdvancedShopCellType.VerticalSeparator)
        {
            var separator = _dataPrefabs.GetSeparator(value.Type)!(value.Uid);
            _scrollRect.Add(separator);
            separator.Uid = value.Uid;
            return separator;
        }
        var template = _dataPrefabs.Get(value.Type);
        var parent = ParentFor(value.Type);
        var view = template(value);
        parent.Add(view);
        if (value.Ribbon != AdvancedShopRibbonType.Off)
            view.RibbonPlace.Add(_dataPrefabs.GetRibbonPrefab(value.Ribbon)());
        _di?.Inject(view.SceneObject);
        view.Uid = value.Uid;
        return view;
    }

    // A cell of a kind that stands in a holder fills the current holder while it has room, whatever was made between.
    private Widget ParentFor(AdvancedShopCellType type)
    {
        if (_dataPrefabs.GetContainer(type) is not { } container)
            return _scrollRect;
        if (_currentContainer is null || _currentContainer.IsFull())
        {
            _currentContainer = container.Create();
            _scrollRect.Add(_currentContainer);
        }
        _currentContainer.Increment();
        return _currentContainer.GetPlace();
    }
}

/// <summary>The rubric's title, over the cell that starts the rubric.</summary>
public sealed class AdvancedShopRubricNameAboveCells : Column
{
    /// <summary>The height that the title takes above its cell.</summary>
    public const float Room = 24;

    private readonly Label _text = Labels.Section().OneLine();

    public AdvancedShopRubricNameAboveCells()
    {
        Add(_text);
        this.Floating(new Anchor(new(0, 1), new(0, 1), new(0, 0)), 0, Gap.Tiny).ClickThrough().Hidden();
    }

    /// <summary>Shows the name upper-cased.</summary>
    public void Set(string name)
    {
        _text.Text = name.ToUpperInvariant();
        Visible = true;
    }
}
