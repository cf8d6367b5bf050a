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
        TextLocalization.Of(Title, TextCase.Upper);
        Grid = new UIDragContainerDisplay { Justify = Align.Center }.Named(gridName);
        Well = Parts.Well(TitleRow.With(Title.Grow()), Parts.Scrolling(Grid).Grow());
        Add(new Column { Well.Grow().With(_inventoryFull), Footer });
    }

    protected Row TitleRow { get; } = new Row().Tall(40);
    protected Label Title { get; } = Labels.Heading().OneLine();
    protected UIDragContainerDisplay Grid { get; }

    /// <summary>The framed area of the title and the grid.</summary>
    protected Column Well { get; }
    protected Row Footer { get; } = new();

    public void ShowInventoryFull() => _inventoryFull.Show();

    protected void HideInventoryFull() => _inventoryFull.Visible = false;

    public override void Unlisten()
    {
        Grid.Unlisten();
        Footer.UnlistenControls();
    }
}
