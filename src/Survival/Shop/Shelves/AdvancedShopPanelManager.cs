namespace Survival.Shop;

/// <summary>The shelves of the Bank, with the rubric bar kept in step with their scrolling.</summary>
public sealed class AdvancedShopPanelManager(
    AdvancedShopPanelView view,
    AdvancedShopData table,
    AdvancedShopCellsFillAdditionalData filler,
    AdvancedShopCellBuyer buyer,
    FundedBoxShop fundedBox
) : AbstractPanelManager(view)
{
    public override string Uid => "AdvancedShop";

    // The Bank listens again whenever a popup over it closes, which is also when its content may have changed.
    public override void Listen() => Redraw();

    public void Show(string startRubric) => view.ScrollTo(startRubric);

    private void Redraw()
    {
        view.ShowRubrics(table.Rubrics);
        foreach (var rubric in table.Rubrics)
            view.Cells.ShowRubric(
                rubric,
                cell => cell.Type == AdvancedShopCellType.FundedBox && fundedBox.IsBuy ? null : filler.FillCell(cell),
                cell => buyer.OnBuy(cell, Redraw)
            );
    }
}

/// <summary>A bar of rubrics over the list of cells.</summary>
public sealed class AdvancedShopPanelView : AbstractPanel
{
    private readonly UITabSwitchGroup _rubrics = new();

    public AdvancedShopPanelView()
    {
        Cells.ScrolledTo += _rubrics.SetSwitch;
        Add(new Column { _rubrics, Cells.Grow() });
    }

    public AdvancedShopCells Cells { get; } = new();

    public void ShowRubrics(List<AdvancedShopRubricValue> rubrics)
    {
        if (_rubrics.Children.Count == 0)
        {
            _rubrics.Add(
                rubrics.Select(rubric => new UITabSwitch(rubric.Uid, $"Rubric.{rubric.Uid}", rubric.Icon).Grow())
            );
            _rubrics.SetSwitch(rubrics[0].Uid);
        }
        _rubrics.Listen(ScrollTo);
    }

    public void ScrollTo(string rubric)
    {
        _rubrics.SetSwitch(rubric);
        Cells.Scroll(rubric);
    }

    public override void Unlisten() => this.UnlistenControls();
}
