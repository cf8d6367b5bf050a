using Survival.Ui;

namespace Survival.Inventory;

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
