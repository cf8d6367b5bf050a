using Survival.Core;
using Survival.Player;
using Survival.Ui;

namespace Survival.Inventory;

/// <summary>A clickable cell, as on the HUD's belt. It follows its item's wear by itself.</summary>
public class UIItemCell(float side = Sizes.Cell) : ItemCell(side), IPointerClick
{
    private Action? _onClick;
    private Cell? _cell;

    public void Listen(int index, Action<int> onClick) => Listen(() => onClick(index));

    public void Listen(Action onClick) => _onClick += onClick;

    public void Unlisten() => _onClick = null;

    public void OnPointerClick(PointerEvent pointer) => _onClick?.Invoke();

    /// <summary>A melee weapon shows its greatest damage in place of a count.</summary>
    public void Set(Cell cell)
    {
        _cell = cell;
        var weapon = cell.Thing is { Kind: ThingClass.Weapon } item ? Tables.Get<WeaponModels>().Get(item.Uid) : null;
        if (weapon is null)
            Set(cell.Thing?.Icon, cell.Quantity);
        else
            Set(cell.Thing?.Icon, $"{(int)weapon.MaxDamage}");
        Count.Color = weapon is null ? Theme.Text : Theme.Gold;
        SetWear(cell.DurabilityPercent);
        cell.OnUpdateDurability = () => SetWear(cell.DurabilityPercent);
    }

    public virtual void Select() => IsSelected = true;

    public virtual void Deselect() => IsSelected = false;

    // A tool that breaks empties its cell without firing the storage.
    protected override void OnUpdate()
    {
        if (_cell is { Thing: null } && Icon.SpriteName is { Length: > 0 })
            Set(_cell);
    }
}

/// <summary>A cell of the HUD's belt; it notes each change of its selection.</summary>
public sealed class UIMainBeltCell() : UIItemCell(Sizes.Cell)
{
    public override void Select()
    {
        if (IsSelected)
            return;
        Log.Info("Selected");
        base.Select();
    }

    public override void Deselect()
    {
        if (!IsSelected)
            return;
        Log.Info("Deselected");
        base.Deselect();
    }
}

/// <summary>A row of clickable cells over one storage.</summary>
public sealed class UIContainerDisplay() : Row(Ui.Gap.Small)
{
    private IStorage? _storage;

    public List<UIItemCell> Cells { get; } = [];

    /// <summary>Shows the storage's first cells; all of them unless a count is given.</summary>
    public void Initialize(IStorage storage, int? count = null)
    {
        _storage = storage;
        ClearChildren();
        Cells.Clear();
        Cells.AddRange(
            Enumerable.Range(0, count ?? storage.Length).Select(i => new UIMainBeltCell().Named($"Cell{i}"))
        );
        Add(Cells);
        Refresh();
    }

    public void Refresh()
    {
        foreach (var (view, cell) in Cells.Zip(_storage?.Cells ?? []))
        {
            view.Set(cell);
            if (cell is { Thing: not null, Selected: true })
                view.Select();
            else
                view.Deselect();
        }
    }

    public void Listen(Action<int> onClick)
    {
        foreach (var (i, cell) in Cells.Index())
            cell.Listen(i, onClick);
    }

    public void Unlisten() => Cells.ForEach(cell => cell.Unlisten());
}
