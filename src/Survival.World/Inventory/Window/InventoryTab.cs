using Survival.Ui;

namespace Survival.Inventory;

/// <summary>One tab: a backpack while it can be opened, a lock while not, lit while it is the open one.</summary>
public sealed class InventoryTab : UISimpleButton, IEndDrag
{
    private Action<int>? _onDrag;
    private int _indexDrag;

    public InventoryTab(int index)
    {
        this.Square(ButtonLook.Tab, Icons.Backpack, Sizes.Button).Named($"Tab{index}");
        Marker = new RedMarkerView().Named($"TabMarker{index}");
        this.With(Marker);
    }

    /// <summary>The count of things in the tab not yet seen.</summary>
    public RedMarkerView Marker { get; }

    /// <summary>A stack dropped on the tab is reported with this index.</summary>
    public void ListenEndDrag(Action<int> onDrag, int index) => (_onDrag, _indexDrag) = (onDrag, index);

    public void EndDrag() => _onDrag?.Invoke(_indexDrag);

    public void Set(bool isEnabled, bool isActive) =>
        (Icon.SpriteName, IsSelected) = (isEnabled ? Icons.Backpack : Icons.Lock, isActive);
}
