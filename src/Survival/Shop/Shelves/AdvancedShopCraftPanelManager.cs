using Survival.Ui;

namespace Survival.Shop;

/// <summary>The shelf beside the crafting window, which sells what the chosen tab is about.</summary>
public sealed class AdvancedShopCraftPanelManager(
    AdvancedShopCraftPanelView view,
    AdvancedShopData table,
    AdvancedShopCellsFillAdditionalData filler,
    AdvancedShopCellBuyer buyer
) : AbstractPanelManager(view), ICrafting
{
    private AdvancedShopRubricValue? _rubric;

    public override string Uid => "AdvancedShopCraftPanel";

    public override void Listen() => Redraw();

    public void ShowTab(string tab)
    {
        _rubric = table.CraftRubrics.Find(rubric => rubric.Uid == tab);
        view.Cells.HideAll();
        Redraw();
    }

    private void Redraw()
    {
        if (_rubric is not null)
            view.Cells.ShowRubric(_rubric, filler.FillCell, cell => buyer.OnBuy(cell, Redraw));
    }
}

/// <summary>A list of cells and nothing else.</summary>
public sealed class AdvancedShopCraftPanelView : AbstractPanel
{
    public AdvancedShopCraftPanelView() => Add(Cells);

    public AdvancedShopCells Cells { get; } = new();

    public override void Unlisten() => this.UnlistenControls();
}
