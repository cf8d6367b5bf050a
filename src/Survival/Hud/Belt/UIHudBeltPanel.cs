using Survival.Core;
using Survival.Interaction;
using Survival.Inventory;
using Survival.Player;
using Survival.Ui;

namespace Survival.Hud;

/// <summary>The belt as a row of cells at the foot of the HUD.</summary>
public sealed class UIHudBeltPanel : AbstractPanel
{
    private const float BlankAlpha = 0.2f;

    // The silhouettes that empty hand cells show; the last cell has none and shows its empty frame.
    private static readonly string[] Blanks = ["UIicon_clothes_01", "UIicon_clothes_02", "UIicon_clothes_04"];

    private readonly UIContainerDisplay _belt = new();
    private readonly List<InteractableComponentBelt> _interactableList = [];
    private IStorage? _beltStorage;
    private Injector? _di;
    private WeaponModels? _weaponModels;

    public UIHudBeltPanel() => Add(_belt.Named("HudBelt").Docked(HudRegion.BottomCenter, 0));

    public void Initialize(IStorage storage)
    {
        (_beltStorage, _di, _weaponModels) = (storage, Resolve<Injector>(), Resolve<WeaponModels>());
        _belt.Initialize(storage);
        foreach (var (index, cell) in _belt.Cells.Index())
        {
            cell.Named($"Belt{index}");
            var interactable = new InteractableComponentBelt(UidOf(index));
            cell.SceneObject.Add(interactable);
            _di.Inject(interactable);
            _interactableList.Add(interactable);
        }
        Visible = false;
        ShowBlanks();
    }

    public void Listen(Action<int> onBelt) => _belt.Listen(onBelt);

    public override void Unlisten() => _belt.Unlisten();

    public void Refresh()
    {
        _belt.Refresh();
        foreach (var (index, interactable) in _interactableList.Index())
            interactable.SetComponentUid(UidOf(index));
        ShowBlanks();
    }

    /// <summary>Clicks the cell and its interactable; a cell that is not there is noted on the console.</summary>
    public void PressCellButton(int index)
    {
        try
        {
            _belt.Cells[index].OnClick();
            _interactableList[index].OnPointerClick();
        }
        catch (ArgumentOutOfRangeException missing)
        {
            Log.Info(missing.Message);
        }
    }

    public bool PressCellButton(string itemUid) => PressFirst(cell => cell.Contains(itemUid));

    /// <summary>True at once when no cell is selected or the selected one holds that kind.</summary>
    public bool PressCellButton(ThingClass kind) =>
        Cells.FirstOrDefault(cell => cell.Selected) is not { } selected
        || selected.Thing?.Kind == kind
        || PressFirst(cell => cell.Thing?.Kind == kind);

    public WeaponModel? PressCellWeapon() =>
        Cells.ElementAtOrDefault(PlayerStorages.FirstHand) is { } cell && IsWeapon(cell)
            ? _weaponModels?.Get(cell.Thing!.Uid.Uid)
            : null;

    public static bool IsWeapon(Cell cell) => cell.Thing?.Kind == ThingClass.Weapon;

    /// <summary>A belt cell marked by the selection layer counts as clicked when it already holds the chosen item.</summary>
    public void OnSelect(string uid)
    {
        if (
            _interactableList.Find(interactable => interactable.ComponentUid == uid) is { } marked
            && Cells.FirstOrDefault(cell => cell.Selected) is { Thing: { } chosen }
            && chosen.Uid.ToString() == uid
        )
            marked.OnPointerClick();
    }

    public void OnHideBeltBar(bool state) { }

    private IEnumerable<Cell> Cells => _beltStorage?.Cells ?? [];

    private string UidOf(int index) => Cells.ElementAtOrDefault(index)?.Thing?.Uid.ToString() ?? index.ToString();

    private bool PressFirst(Func<Cell, bool> matches)
    {
        var index = Cells.ToList().FindIndex(cell => matches(cell));
        if (index >= 0)
            PressCellButton(index);
        return index >= 0;
    }

    // How the belt's template draws an empty cell: a faint silhouette of what goes there, or an empty frame.
    private void ShowBlanks()
    {
        foreach (var (view, cell) in _belt.Cells.Zip(Cells))
        {
            var blank = Blanks.ElementAtOrDefault(_belt.Cells.IndexOf(view));
            if (cell.IsEmpty() && blank is not null)
                (view.Icon.Visible, view.Icon.SpriteName, view.Icon.Alpha) = (true, blank, BlankAlpha);
            else
                view.Icon.Alpha = 1;
        }
    }
}
