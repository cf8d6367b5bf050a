/*
 * Draws a row of clickable cells over one storage and keeps the pictures in step with the items.
 * UIContainerDisplay.Initialize makes the views, and Refresh pairs them with storage cells by
 * position, then sets or clears, selects or deselects each. A click runs the handlers that Listen
 * added to the cell. Wear takes a second path: Set leaves a callback on the storage cell, which
 * updates the view without a Refresh. Initialize replaces the views, so Listen must be called
 * again after it.
 */
using Survival.Core;
using Survival.Player;
using Survival.Ui;

namespace Survival.Inventory;

/// <summary>A clickable cell, as on the HUD's belt. It follows its item's wear by itself.</summary>
public class UIItemCell : ItemCell, IPointerClick
{
    private const float DamageFontSize = 13;
    private const float AmountFontSize = 22;

    private readonly Image _background = new Image().Inset(Ui.Gap.Small);
    private readonly Image _weaponIcons = new Image(Icons.Sword, Ui.Gap.Medium)
        .At(Anchor.TopRight, Ui.Gap.Tiny, Ui.Gap.Tiny)
        .Hidden();
    private WeaponModels? _weapons;
    /// <summary>
    /// Both delegates start as empty actions and Unlisten puts empty ones back, so OnClick can call
    /// them without a null test.
    /// </summary>
    private Action<int> _onClickInt = _ => { };
    private Action _onClick = () => { };
    private int _index;

    public UIItemCell(float side = Sizes.Cell)
        : base(side)
    {
        Add(_weaponIcons);
        Add(_background);
        _background.Transform.SetAsFirstSibling();
    }

    public void Listen(int index, Action<int> onClick)
    {
        // Handlers add up until Unlisten, but the cell keeps one index: after Listen(2, a) and
        // Listen(4, b), a click calls both with 4.
        _index = index;
        _onClickInt += onClick;
    }

    public void Listen(Action onClick) => _onClick += onClick;

    public void Unlisten() => (_onClickInt, _onClick) = (_ => { }, () => { });

    public void OnPointerClick(PointerEvent pointer) => OnClick();

    public void OnClick()
    {
        _onClick();
        _onClickInt(_index);
    }

    /// <summary>A melee weapon shows its greatest damage in place of a count.</summary>
    public void Set(Cell cell)
    {
        if (cell.Thing is not { } item || item.Icon.Length == 0)
        {
            Icon.Visible = false;
            Wear.Visible = false;
            return;
        }
        (Icon.Visible, Icon.SpriteName, Icon.Color) = (true, item.Icon, Color.White);
        if (item.BackgroundIcon.Length > 0)
            (_background.Visible, _background.SpriteName) = (true, item.BackgroundIcon);
        if (item.Kind == ThingClass.Weapon)
        {
            _weaponIcons.Visible = true;
            // The table is fetched for the first weapon and then kept. A weapon missing from it
            // shows no number, and the cast cuts the fraction, so 12.9 reads 12.
            var weapon = (_weapons ??= Tables.Get<WeaponModels>()).Get(item.Uid.Uid);
            (Count.Text, Count.FontSize) = (weapon is null ? "" : $"{(int)weapon.MaxDamage}", DamageFontSize);
        }
        else
        {
            _weaponIcons.Visible = false;
            (Count.Text, Count.FontSize) = (cell.Quantity == 0 ? "" : $"{cell.Quantity}", AmountFontSize);
        }
        RefreshHealth(cell.DurabilityPercent);
        // From 1 up, the storage cell reports wear straight to this view; a fall from 1 to 0
        // clears the picture, not the storage cell.
        if (cell.Durability >= 1)
            cell.OnUpdateDurability = () =>
            {
                if (cell.Durability < 1)
                    Clear();
                else
                    RefreshHealth(cell.DurabilityPercent);
            };
    }

    public void RefreshHealth(float durability) => SetWear(durability);

    /// <summary>
    /// Hides the base method rather than overriding it, so a call through an ItemCell reference
    /// runs the base version, which knows nothing of the sword or the background here.
    /// </summary>
    public new void Clear()
    {
        Wear.Visible = false;
        (Icon.Visible, _background.Visible, Count.Text, _weaponIcons.Visible) = (false, false, "", false);
    }

    public virtual void Select() => IsSelected = true;

    public virtual void Deselect() => IsSelected = false;
}

/// <summary>A cell of the HUD's belt; it notes each change of its selection.</summary>
public sealed class UIMainBeltCell() : UIItemCell(Sizes.Cell)
{
    public override void Select()
    {
        // Refresh calls this on each pass for a selected cell, so the guard keeps the log to real
        // changes.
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
        // Zip stops at the shorter side: three views over a storage of ten draw cells 0 to 2, and
        // before Initialize nothing is drawn.
        foreach (var (view, cell) in Cells.Zip(_storage?.Cells ?? []))
        {
            if (cell.Thing is null)
            {
                view.Clear();
                view.Deselect();
                continue;
            }
            view.Set(cell);
            if (cell.Selected)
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
