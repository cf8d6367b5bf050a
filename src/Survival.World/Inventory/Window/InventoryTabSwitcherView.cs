/*
 * Builds a fixed row of three tabs and reports clicks and dropped stacks to its owner by tab
 * index, 0 to 2; the owner pushes each tab's look back through Set, where any other index throws.
 */
namespace Survival.Inventory;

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
            tab.ListenEndDrag(onEndDrag, i);
        }
    }

    public void Set(int index, bool isEnabled, bool isActive, int unseen)
    {
        _tabs[index].Set(isEnabled, isActive);
        _tabs[index].Marker.Set(unseen);
    }
}
