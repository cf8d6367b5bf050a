/*
 * Shows a storage's contents as a row of reusable cells. Initialize or Build must run first: it
 * sets how many cells are visible and blanks them. Refresh then fills one by index, and the cell
 * draws its icon, count and name.
 */
using Survival.Interaction;
using Survival.Inventory;
using Survival.Ui;

namespace Survival.Locations;

/// <summary>Lists a storage's cells with their names, for windows that only show what is inside.</summary>
public sealed class UIDropContainerDisplay(Func<UIDropContainerCell>? template = null) : Row
{
    public List<UIDropContainerCell> Cells { get; } = [];

    public void Initialize(IStorage storage) => Build(storage.Cells.Count());

    public void Build(int count)
    {
        // Hiding all cells first makes Get hand them out again from index 0, so indexes for
        // Refresh start at the first visible cell: Build(2) after Build(5) shows 0 and 1 and
        // leaves 2 to 4 hidden.
        Cells.ForEach(cell => cell.Visible = false);
        for (var i = 0; i < count; i++)
            Get().Do(cell => cell.Clear()).Visible = true;
    }

    public UIDropContainerCell Get() =>
        Cells.FindOrAdd(cell => !cell.Visible, () => (template?.Invoke() ?? new UIDropContainerCell()).Do(Add));

    public void Refresh(int number, Cell cell, string name, Color countColor) =>
        Cells[number].Set(cell, name, countColor);
}

/// <summary>An item with its count and name.</summary>
public class UIDropContainerCell : Column
{
    private readonly ItemCell _cell = new();
    private readonly Label _name = Labels.Small().Centered();
    private readonly ItemObjectFindDescription _description = new();

    public UIDropContainerCell() => this.With(_cell.With(_description), _name);

    public void Set(Cell cell, string name, Color countColor)
    {
        _cell.Set(IconOf(cell), $"{cell.Quantity}");
        (_cell.Count.Color, _name.Text) = (countColor, name);
        _description.SetItem(cell.Thing);
    }

    public void Clear()
    {
        _cell.Clear();
        _name.Text = "";
    }

    /// <summary>
    /// Set asks this for the picture, so an override changes the icon alone.
    /// </summary>
    protected virtual string? IconOf(Cell cell) => cell.Thing?.Icon;
}

/// <summary>A cell that keeps its item a secret.</summary>
public sealed class UIDropContainerCellUnknown : UIDropContainerCell
{
    protected override string IconOf(Cell cell) => Icons.Question;
}
