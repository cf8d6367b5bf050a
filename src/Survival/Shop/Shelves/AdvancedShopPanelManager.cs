using Survival.Ui;

namespace Survival.Shop;

/// <summary>The shelves of the Bank, with the rubric bar kept in step with their scrolling.</summary>
public sealed class AdvancedShopPanelManager(
    AdvancedShopPanelView view,
    AdvancedShopData table,
    AdvancedShopManager shopManager,
    AdvancedShopVideoCounterManager videoCounter,
    AdvancedShopLootBoxesBuyer lootBoxesBuyer,
    FundedBoxShop fundedBoxShop,
    IAdvancedShopDefinedVideoCellManager definedVideoCells,
    IStopTimers stopTimers,
    WindowsController windows
) : AbstractPanelManager(view)
{
    // The list glides to the start rubric a moment after the panel is shown, once its cells have been laid out.
    private const float ScrollDelay = 0.25f;

    private string _currentRubric = "";

    public override string Uid => "AdvancedShop";

    // The Bank listens again as a window over it closes. Left as they were, the shelves would still offer the funded box
    // bought meanwhile through its banner, and a tap on that cell would sell the one-time box a second time.
    public override void Listen() => Redraw();

    /// <summary>Shows the shelves with the rubric selected at once and scrolled to shortly after; empty for the first.</summary>
    public void Show(string startRubric)
    {
        Redraw(startRubric != "" ? startRubric : table.GetAll()[0].Uid);
        Delay.RealSeconds(ScrollDelay, () => OnRubricClick(startRubric), view);
        _currentRubric = startRubric;
    }

    /// <summary>Redraws the shelves after a purchase, back on the rubric the player was at.</summary>
    public void Show() => Show(_currentRubric);

    public void SelectRubric(string uid)
    {
        _currentRubric = uid;
        view.Rubrics.Select(uid);
    }

    public void OnRubricClick(string uid)
    {
        _currentRubric = uid;
        view.Cells.Scroll(uid);
    }

    /// <summary>A tap on the cell of this uid, on the shelves or beside the crafting window.</summary>
    public void OnBuy(string cellUid)
    {
        var cells = table.GetAll().Concat(table.GetCraftAll()).SelectMany(rubric => rubric.Cells);
        if (cells.FirstOrDefault(cell => cell.Uid == cellUid) is not { } cell)
            return;
        var uid = cell.PurchaseUid;
        switch (cell.Type)
        {
            case AdvancedShopCellType.LootBox:
                lootBoxesBuyer.BuyLootBox(uid);
                break;
            case AdvancedShopCellType.FundedBox:
                fundedBoxShop.BuyFundedBox(Show);
                break;
            case AdvancedShopCellType.SuperBox:
                windows.Open<SuperboxManagerBase, SuperboxWindowValue>(new(TypeSuperbox.Ordinary, "SuperBox"));
                break;
            case AdvancedShopCellType.HorizontalVideo or AdvancedShopCellType.SmallCellVideo:
                if (!stopTimers.IsStart(uid))
                    shopManager.BuyForVideo(uid, () => StartStopTimer(uid), "Shop");
                break;
            case AdvancedShopCellType.VideoLootBox:
                if (!stopTimers.IsStart(uid))
                    BuyVideoLootBox(uid);
                break;
            case AdvancedShopCellType.DefinedHorizontalVideo:
                if (!stopTimers.IsStart(uid))
                    shopManager.BuyForVideo(uid, () => StartStopTimer(uid), "shop", definedVideoCells.GetMyItem(uid));
                break;
            case AdvancedShopCellType.VideoBig:
                if (!stopTimers.IsStart(uid))
                    BuyVideoBig(uid);
                break;
            default:
                shopManager.Buy(uid);
                break;
        }
    }

    // Three videos open one lootbox for free.
    private void BuyVideoLootBox(string uid)
    {
        if (videoCounter.GetCount(uid) >= AdvancedShopVideoCounterManager.MAX_VIDEO)
            lootBoxesBuyer.BuyFreeLootBox(
                uid,
                () =>
                {
                    videoCounter.Restart(uid);
                    StartStopTimer(uid);
                }
            );
        else
            videoCounter.Show(uid, Show);
    }

    // Three videos give the purchase for free.
    private void BuyVideoBig(string uid)
    {
        if (videoCounter.GetCount(uid) >= AdvancedShopVideoCounterManager.MAX_VIDEO)
        {
            shopManager.BuyFree(uid);
            videoCounter.Restart(uid);
            StartStopTimer(uid);
        }
        else
            videoCounter.Show(uid, Show);
    }

    private void StartStopTimer(string uid)
    {
        stopTimers.Start(uid);
        Show();
    }

    /// <summary>Fills the bar and the shelves; <paramref name="select"/> is the rubric to highlight once the bar is filled.</summary>
    private void Redraw(string? select = null)
    {
        // Once bought, the funded box leaves the shelves for the rest of the run.
        if (FundedBoxShop.IsBuy)
            foreach (var rubric in table.GetAll())
                rubric.Cells.RemoveAll(cell => cell.Type == AdvancedShopCellType.FundedBox);
        view.Rubrics.Show(table.GetAll());
        // The bar follows only the end of a drag: a tapped tab would stay dark while the list glides to its rubric,
        // and the highlight would name a section no longer in view.
        view.Rubrics.Listen(uid =>
        {
            SelectRubric(uid);
            OnRubricClick(uid);
        });
        if (select is not null)
            SelectRubric(select);
        foreach (var rubric in table.GetAll())
            view.Cells.ShowRubric(rubric);
        view.Cells.ListenCells(OnBuy);
        view.Cells.ListenScrollToRubric(SelectRubric);
    }
}

/// <summary>A bar of rubrics over the list of cells.</summary>
public sealed class AdvancedShopPanelView : AbstractPanel
{
    public AdvancedShopPanelView() => Add(new Column { Rubrics, Cells.Grow() });

    public AdvancedShopRubrics Rubrics { get; } = new();
    public AdvancedShopCells Cells { get; } = new();
}

/// <summary>The bar of the shop's rubrics, one button to a rubric, titled and pictured by it.</summary>
public sealed class AdvancedShopRubrics : Row
{
    // The template of a rubric's button.
    private readonly Func<AdvancedShopRubricButton> _prefab = () => new AdvancedShopRubricButton().Grow();
    private readonly List<AdvancedShopRubricButton> _rubricViews = [];
    private LocalizationManager? _localization;

    public AdvancedShopRubrics()
        : base(Gap.Small) { }

    [Inject]
    private void Construct(LocalizationManager localization) => _localization = localization;

    /// <summary>A button for each rubric, in order, filled anew; buttons beyond the rubrics stay hidden.</summary>
    public void Show(IReadOnlyList<AdvancedShopRubricValue> rubrics)
    {
        foreach (var button in _rubricViews)
            button.Visible = false;
        while (_rubricViews.Count < rubrics.Count)
            _rubricViews.Add(_prefab().Do(Add));
        foreach (var (index, rubric) in rubrics.Index())
        {
            var button = _rubricViews[index];
            button.Set(rubric.Uid, UIAtlases.GetSprite(rubric.Icon), _localization!.Get("Rubric." + rubric.Uid));
            button.Visible = true;
        }
    }

    public void Listen(Action<string> onClick) =>
        _rubricViews.ForEach(button => button.Listen(() => onClick(button.Uid)));

    /// <summary>Highlights the rubric's button; an unknown uid highlights none.</summary>
    public void Select(string uid)
    {
        foreach (var button in _rubricViews)
            button.Select(false);
        _rubricViews.Find(button => button.Uid == uid)?.Select(true);
    }
}

/// <summary>One rubric's button: its picture and its name, brighter and outlined while its rubric is chosen.</summary>
public sealed class AdvancedShopRubricButton : UISimpleButton
{
    private readonly Color _selectColor = Theme.Gold;
    private readonly Color _ordinaryColor = Theme.Muted;
    private List<Label> _outlines = [];

    public AdvancedShopRubricButton() => this.Dressed(ButtonLook.Tab, "", "").Compact().DisableTransform(true);

    public string Uid { get; private set; } = "";

    private Image _icon => Icon;
    private Label _name => Caption;

    public void Set(string uid, Sprite? icon, string name)
    {
        (_icon.Sprite, _name.Text, Uid) = (icon, name.ToUpperInvariant(), uid);
        this.Named(uid);
        _outlines = [.. this.Descendants().OfType<Label>()];
    }

    public void Select(bool isSelect)
    {
        IsSelected = isSelect;
        _icon.Color = _name.Color = isSelect ? _selectColor : _ordinaryColor;
        foreach (var outline in _outlines)
            outline.Shadow = isSelect ? Theme.Night.WithAlpha(0.7f) : null;
    }
}
