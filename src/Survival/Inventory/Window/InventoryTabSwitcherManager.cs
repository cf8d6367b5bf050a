using Survival.Shop;
using Survival.Ui;

namespace Survival.Inventory;

/// <summary>A strip of three tabs over the inventory and the two additional storages, with a count of what is new in each.</summary>
public sealed class InventoryTabSwitcherManager(
    InventoryTabChange tabChanged,
    AddInventory additional,
    PlayerBackpacksManager backpacks,
    WindowsController windows,
    SelectionManager selection
)
{
    private InventoryTabSwitcherView? _view;
    private int[]? _seen;
    private int _currentOpenTab;

    public void AttachView(InventoryTabSwitcherView view)
    {
        _view = view;
        view.Listen(OnClick, OnEndDrag);
        Refresh();
        tabChanged.Fire(_currentOpenTab);
    }

    public void DetachView() => _view?.UnlistenControls();

    public int[] CountItems() =>
        [backpacks.CountFirstContainer(), backpacks.CountSecondContainer(), backpacks.CountThirdContainer()];

    public void Refresh()
    {
        var counts = CountItems();
        (_seen ??= CountItems())[_currentOpenTab] = counts[_currentOpenTab];
        for (var tab = 0; tab < counts.Length; tab++)
            _view?.Set(tab, additional.CurrentLevel() >= tab, tab == _currentOpenTab, counts[tab] - _seen[tab]);
    }

    public void BuyInventory(string uid) =>
        windows
            .Window<OneItemOfferManager, OneItemOfferManager.OneItemOfferValue>()
            .Fire(new(uid, _ => Refresh(), BigIcon: true));

    /// <summary>Does nothing: the second storage is sold only on iOS.</summary>
    public void BuySecondInventory() { }

    public void BuyThirdInventory() => BuyInventory("third_inventory");

    public void BuySecondInventoryIos() => BuyInventory("second_inventory");

    public void BuyThirdInventoryIos() => BuyInventory("third_inventory_new");

    public void BuyAddInventory()
    {
        if (additional.CurrentLevel() == 1)
            BuyThirdInventory();
    }

    public void SuccessBuy()
    {
        additional.AddInventoryLevel();
        Refresh();
    }

    private void OnClick(int tab)
    {
        Refresh();
        if (additional.CurrentLevel() < tab)
        {
            BuyAddInventory();
            return;
        }
        _currentOpenTab = tab;
        Refresh();
        tabChanged.Fire(tab);
    }

    private void OnEndDrag(int tab)
    {
        var target = tab switch
        {
            0 => (backpacks.GetFirstStorage() as SuperStorage)?.Containers.Find(member =>
                Array.Exists(member.Cells, IsFree)
            ),
            1 => backpacks.GetSecondStorage(),
            _ => backpacks.GetThirdStorage(),
        };
        if (
            selection.Selected?.Thing is not null
            && target is not null
            && Array.FindIndex(target.Cells, IsFree) is var free and >= 0
        )
            selection.OnDrag(free, target);
    }

    private static bool IsFree(Cell cell) => cell.IsEmpty() && cell.IsAvailable;
}

/// <summary>The open inventory tab changed.</summary>
public sealed class InventoryTabChange : Signal<int>;

/// <summary>The three tabs; a stack can be dropped on each.</summary>
public sealed class InventoryTabSwitcherView : Row
{
    private readonly InventoryTab[] _tabs = [.. Enumerable.Range(0, 3).Select(i => new InventoryTab(i))];

    public InventoryTabSwitcherView() => Add(_tabs);

    public void Listen(Action<int> onClick, Action<int> onEndDrag)
    {
        foreach (var (i, tab) in _tabs.Index())
        {
            tab.Listen(onClick, i);
            tab.Zone.Listen(() => onEndDrag(i));
        }
    }

    public void Set(int index, bool isEnabled, bool isActive, int unseen)
    {
        _tabs[index].Set(isEnabled, isActive);
        _tabs[index].Marker.Set(unseen);
    }
}

/// <summary>One tab: a backpack while it can be opened, a lock while not, lit while it is the open one.</summary>
public sealed class InventoryTab : UISimpleButton
{
    public InventoryTab(int index)
    {
        this.Square(ButtonLook.Tab, Icons.Backpack, Sizes.Button).Named($"Tab{index}");
        Marker = new RedMarkerView().Named($"TabMarker{index}");
        this.With(Zone, Marker);
    }

    /// <summary>Where a stack dropped on the tab lands.</summary>
    public ItemDropZone Zone { get; } = new();

    /// <summary>The count of things in the tab not yet seen.</summary>
    public RedMarkerView Marker { get; }

    public void Set(bool isEnabled, bool isActive) =>
        (Icon.SpriteName, IsSelected) = (isEnabled ? Icons.Backpack : Icons.Lock, isActive);
}

/// <summary>A badge whose count stops at 99.</summary>
public sealed class RedMarkerView : Badge
{
    public new void Set(int value) => base.Set(Math.Min(value, 99));
}
