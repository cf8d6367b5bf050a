namespace Survival.Locations;

/// <summary>Lists a storage's cells with their names, for windows that only show what is inside.</summary>
public sealed class UIDropContainerDisplay(bool hidesItems = false) : Row
{
    public List<UIDropContainerCell> Cells { get; } = [];

    public void Initialize(IStorage storage)
    {
        ClearChildren();
        Cells.Clear();
        Cells.AddRange(storage.Cells.Select(_ => new UIDropContainerCell(hidesItems)));
        Add(Cells);
    }

    public void Refresh(int number, Cell cell, string name, Color countColor) => Cells[number].Set(cell, name, countColor);
}

/// <summary>An item with its count and name; an unknown one shows a question mark.</summary>
public sealed class UIDropContainerCell : Column
{
    private readonly ItemCell _cell = new();
    private readonly Label _name = Labels.Small().Centered();
    private readonly ItemObjectFindDescription _description = new();
    private readonly bool _isUnknown;

    public UIDropContainerCell(bool isUnknown)
    {
        _isUnknown = isUnknown;
        this.With(_cell.With(_description), _name);
    }

    public void Set(Cell cell, string name, Color countColor)
    {
        _cell.Set(_isUnknown ? Icons.Question : cell.Thing?.Icon, $"{cell.Quantity}");
        (_cell.Count.Color, _name.Text) = (countColor, name);
        _description.SetItem(cell.Thing);
    }
}
