using Survival.Core;
using Survival.Interaction;
using Survival.Inventory;
using Survival.Player;
using Survival.Ui;

namespace Survival.Hud;

/// <summary>The belt as a row of cells at the foot of the HUD.</summary>
public sealed class UIHudBeltPanel : AbstractPanel
{
    private readonly Row _row = new(6);
    private readonly List<BeltSlot> _slots = [];

    public UIHudBeltPanel() => Add(_row.Named("HudBelt").Docked(HudRegion.BottomCenter, 0));

    public void Initialize(IStorage storage)
    {
        _slots.AddRange(storage.Cells.Select((cell, index) => new BeltSlot(cell, index)));
        _row.Add(_slots);
        Refresh();
    }

    public void Listen(Action<int> onBelt) => _slots.ForEach(slot => slot.Listen(onBelt, slot.Index));

    public override void Unlisten() => this.UnlistenControls();

    public void Refresh() => _slots.ForEach(slot => slot.Refresh());

    /// <summary>Clicks the cell and its interactable; a cell that is not there is noted on the console.</summary>
    public void PressCellButton(int index)
    {
        try
        {
            _slots[index].Click();
        }
        catch (ArgumentOutOfRangeException missing)
        {
            Log.Info(missing.Message);
        }
    }

    public bool PressCellButton(string itemUid) => PressFirst(cell => cell.Contains(itemUid));

    /// <summary>True at once when no cell is selected or the selected one holds that kind.</summary>
    public bool PressCellButton(ThingClass kind) =>
        Selected is not { } selected
        || selected.Cell.Thing?.Kind == kind
        || PressFirst(cell => cell.Thing?.Kind == kind);

    public WeaponModel? PressCellWeapon() =>
        _slots[PlayerStorages.FirstHand].Cell is var cell && IsWeapon(cell)
            ? Resolve<WeaponModels>().Get(cell.Thing!.Uid)
            : null;

    public static bool IsWeapon(Cell cell) => cell.Thing?.Kind == ThingClass.Weapon;

    /// <summary>A belt cell marked by the selection layer counts as clicked when it already holds the chosen item.</summary>
    public void OnSelect(string uid)
    {
        if (
            _slots.Find(slot => slot.Uid == uid) is { } marked
            && Selected is { Cell.Thing: { } chosen }
            && chosen.Uid.ToString() == uid
        )
            marked.ReportClick();
    }

    public void OnHideBeltBar(bool state) { }

    private BeltSlot? Selected => _slots.Find(slot => slot.Cell.Selected);

    // Wear changes without the storage saying so.
    protected override void OnUpdate() => _slots.ForEach(slot => slot.RefreshWear());

    private bool PressFirst(Func<Cell, bool> matches)
    {
        var index = _slots.FindIndex(slot => matches(slot.Cell));
        if (index >= 0)
            PressCellButton(index);
        return index >= 0;
    }

    private sealed class BeltSlot : UISimpleButton
    {
        private const float BlankAlpha = 0.2f;

        private static readonly string[] Blanks = ["UIicon_clothes_01", "UIicon_clothes_02", "UIicon_clothes_04"];

        private readonly ItemCell _look = new(Sizes.CellSmall) { Alpha = 0.9f };
        private readonly InteractableComponentBelt _interactable;

        public BeltSlot(Cell cell, int index)
        {
            (Cell, Index, _interactable) = (cell, index, new InteractableComponentBelt(index.ToString()));
            this.Named($"Belt{index}").With(_look, _interactable);
        }

        public Cell Cell { get; }
        public int Index { get; }

        public string Uid => _interactable.ComponentUid;

        public override void Click()
        {
            base.Click();
            ReportClick();
        }

        public void ReportClick() => _interactable.OnPointerClick();

        public void Refresh()
        {
            // The last cell only holds what is being dropped, so it has no picture of its own.
            var blank = Blanks.ElementAtOrDefault(Index);
            _look.Set(Cell.Thing?.Icon ?? blank, Cell.Quantity);
            (Visible, _look.Icon.Alpha) = (!Cell.IsEmpty() || blank is not null, Cell.IsEmpty() ? BlankAlpha : 1);
            _interactable.SetComponentUid(Cell.Thing?.Uid.ToString() ?? Index.ToString());
        }

        public void RefreshWear()
        {
            _look.SetWear(Cell.Durability > 0 ? Cell.DurabilityPercent : 0);
            _look.IsSelected = Cell.Selected && !Cell.IsEmpty();
        }
    }
}
