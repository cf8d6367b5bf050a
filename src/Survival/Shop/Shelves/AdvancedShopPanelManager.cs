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
        Redraw();
        SelectRubric(startRubric != "" ? startRubric : table.GetAll()[0].Uid);
        Delay.RealSeconds(ScrollDelay, () => OnRubricClick(startRubric), view);
        _currentRubric = startRubric;
    }

    /// <summary>Redraws the shelves after a purchase, back on the rubric the player was at.</summary>
    public void Show() => Show(_currentRubric);

    public void SelectRubric(string uid)
    {
        _currentRubric = uid;
        view.SelectRubric(uid);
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

    private void Redraw()
    {
        // Once bought, the funded box leaves the shelves for the rest of the run.
        if (FundedBoxShop.IsBuy)
            foreach (var rubric in table.GetAll())
                rubric.Cells.RemoveAll(cell => cell.Type == AdvancedShopCellType.FundedBox);
        view.ShowRubrics(table.GetAll(), OnRubricClick, SelectRubric);
        foreach (var rubric in table.GetAll())
            view.Cells.ShowRubric(rubric);
        view.Cells.ListenCells(cell => OnBuy(cell.Uid));
    }
}

/// <summary>A bar of rubrics over the list of cells.</summary>
public sealed class AdvancedShopPanelView : AbstractPanel
{
    private readonly AdvancedShopRubrics _rubrics = new();

    public AdvancedShopPanelView() => Add(new Column { _rubrics, Cells.Grow() });

    public AdvancedShopCells Cells { get; } = new();

    /// <summary>The bar reports a tap on a rubric, the list the rubric that the player dragged it to.</summary>
    public void ShowRubrics(List<AdvancedShopRubricValue> rubrics, Action<string> onClick, Action<string> onScrolledTo)
    {
        if (_rubrics.Show(rubrics))
            _rubrics.Select(rubrics[0].Uid);
        _rubrics.Listen(uid =>
        {
            _rubrics.Select(uid);
            onClick(uid);
        });
        Cells.ListenScrollToRubric(onScrolledTo);
    }

    /// <summary>Highlights the rubric's button; an unknown uid highlights none.</summary>
    public void SelectRubric(string uid) => _rubrics.Select(uid);
}

/// <summary>The bar of the shop's rubrics, one tab to a rubric, titled and pictured by it.</summary>
public sealed class AdvancedShopRubrics : UITabSwitchGroup
{
    /// <summary>Makes the tabs of rubrics that have none yet; true when it made any.</summary>
    public bool Show(IReadOnlyList<AdvancedShopRubricValue> rubrics)
    {
        var made = Children.OfType<AdvancedShopRubricButton>().Count();
        Add(rubrics.Skip(made).Select(rubric => new AdvancedShopRubricButton(rubric).Grow()));
        return made < rubrics.Count;
    }

    /// <summary>Highlights the rubric's tab; an unknown uid highlights none.</summary>
    public void Select(string uid)
    {
        foreach (var button in Children.OfType<AdvancedShopRubricButton>())
            button.Select(button.Uid == uid);
    }
}

/// <summary>One rubric's tab: its picture and its name.</summary>
public sealed class AdvancedShopRubricButton(AdvancedShopRubricValue rubric)
    : UITabSwitch(rubric.Uid, $"Rubric.{rubric.Uid}", rubric.Icon)
{
    public void Select(bool isSelect) => CheckSwitch(isSelect ? Uid : "");
}
