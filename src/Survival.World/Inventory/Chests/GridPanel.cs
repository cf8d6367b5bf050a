using Survival.Crafting;
using Survival.Ui;

namespace Survival.Inventory;

/// <summary>A side panel that is a titled grid of cells over a row of buttons.</summary>
public abstract class GridPanel : AbstractPanel
{
    /// <summary>A well that holds one row of cells and a scroll bar.</summary>
    public new const float Width = 388;

    private readonly InventoryFullHint _inventoryFull = new();

    protected GridPanel(string gridName)
    {
        Grid = new UIDragContainerDisplay { Justify = Align.Center }.Named(gridName);
        Add(
            new Column
            {
                Parts.Well(TitleRow.With(Title.Grow()), Parts.Scrolling(Grid).Grow()).Grow().With(_inventoryFull),
                Footer,
            }
        );
    }

    protected Row TitleRow { get; } = new Row().Tall(40);
    protected Label Title { get; } = Labels.Heading().OneLine();
    protected UIDragContainerDisplay Grid { get; }
    protected Row Footer { get; } = new();

    public void ShowInventoryFull() => _inventoryFull.Show();

    public override void Unlisten()
    {
        Grid.Unlisten();
        Footer.UnlistenControls();
    }
}
