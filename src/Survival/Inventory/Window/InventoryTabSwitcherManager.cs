/*
 * Drives the three inventory tabs: which are unlocked, which is open and how many items each has
 * gained since it was last looked at. A click either switches the tab and announces it through the
 * signal, or leads to a purchase when the tab is locked. Refresh redraws everything from the
 * current counts, so it follows each change of tab or level.
 */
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
    /// <summary>
    /// Item counts per tab as last seen, filled by the first Refresh, so that nothing counts as new
    /// at the start.
    /// </summary>
    private int[]? _seen;
    private int _currentOpenTab;

    public void AttachView(InventoryTabSwitcherView view)
    {
        _view = view;
        view.Listen(OnClick, OnEndDrag);
        Refresh();
        // The open tab outlives the view, so it is announced again for a newly attached one.
        tabChanged.Fire(_currentOpenTab);
    }

    public void DetachView() => _view?.UnlistenControls();

    public int[] CountItems() =>
        [backpacks.CountFirstContainer(), backpacks.CountSecondContainer(), backpacks.CountThirdContainer()];

    public void Refresh()
    {
        // The open tab counts as seen. With tab 0 open, seen counts of 5, 2, 0 and current counts
        // of 6, 4, 0 give differences of 0, 2, 0.
        var counts = CountItems();
        (_seen ??= CountItems())[_currentOpenTab] = counts[_currentOpenTab];
        for (var tab = 0; tab < counts.Length; tab++)
            _view?.Set(tab, additional.CurrentLevel() >= tab, tab == _currentOpenTab, counts[tab] - _seen[tab]);
    }

    public void BuyInventory(string uid) =>
        windows
            .Window<OneItemOfferManager, OneItemOfferManager.OneItemOfferValue>()
            .Fire(new(uid, _ => Refresh(), bigIcon: true));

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
        // Runs while the old tab is still current, so items that arrived there are marked as seen
        // before it is left.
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
        // The first storage is made of several containers, so the first one with a free cell is
        // taken; the other two are single targets.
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
