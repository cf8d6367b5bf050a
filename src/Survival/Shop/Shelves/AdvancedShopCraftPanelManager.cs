using Survival.Ui;

namespace Survival.Shop;

/// <summary>The shelf beside the crafting window, which sells what the chosen tab is about.</summary>
// The crafting window lives with the world, below the shop, and finds the shelf by the panel question it declares.
public sealed class AdvancedShopCraftPanelManager(
    AdvancedShopCraftPanelView view,
    AdvancedShopData table,
    AdvancedShopPanelManager shopPanel,
    LocalizationManager localization,
    IAPsDataBase catalogue
) : AbstractPanelManager(view), ICrafting, ICraftShopPanel
{
    public override string Uid => "AdvancedShopCraftPanel";

    public override void Listen() { }

    /// <summary>Shows the tab's craft rubric; a tab that has none shows an empty shelf.</summary>
    public void ShowTab(string tab)
    {
        if (table.GetCraftAll().Find(rubric => rubric.Uid == tab) is not { } rubric)
        {
            view.Cells.HideAll();
            return;
        }
        // The shop's language refresh leaves these cells out: their texts are read again at each showing.
        foreach (var cell in rubric.Cells)
            if (cell.AdditionalData is { } data)
                (data.Header, data.Description) = (
                    localization.Get(catalogue.Get(cell.PurchaseUid).Header),
                    localization.Get(catalogue.Get(cell.PurchaseUid).Description)
                );
        view.Create(rubric);
        view.ListenCells(shopPanel.OnBuy);
    }
}

/// <summary>A list of cells and nothing else.</summary>
public sealed class AdvancedShopCraftPanelView : AbstractPanel
{
    // A cell list of its own, apart from the shop's.
    private readonly AdvancedShopCells _cellsCreator = new();

    public AdvancedShopCraftPanelView() => Add(_cellsCreator);

    internal AdvancedShopCells Cells => _cellsCreator;

    /// <summary>Shows the rubric's cells alone: made the first time, refreshed afterwards.</summary>
    public void Create(AdvancedShopRubricValue rubric)
    {
        _cellsCreator.HideAll(rubric.Uid);
        _cellsCreator.ShowRubric(rubric);
    }

    /// <summary>Hands the uid of a tapped cell on.</summary>
    public void ListenCells(Action<string> onBuy) => _cellsCreator.ListenCells(onBuy);
}
