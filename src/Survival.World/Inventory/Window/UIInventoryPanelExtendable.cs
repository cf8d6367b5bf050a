using Survival.Ui;

namespace Survival.Inventory;

/// <summary>A scrollable inventory grid that may sell its next size, with the uids that the tutorial's hand points at.</summary>
public abstract class UIInventoryPanelExtendable : AbstractPanel
{
    private IStorage? _inventoryStorage;

    protected UIInventoryPanelExtendable(UIDragContainerDisplay inventory) => Inventory = inventory;

    /// <summary>The buttons that sell the next size, with their line, price and fitter. The game's own panels have none.</summary>
    public InventoryBuyButtons? BuyButtons
    {
        get;
        init
        {
            field = value;
            if (value is not null)
                Inventory.ParentWidget?.Add(value);
        }
    }

    protected UIDragContainerDisplay Inventory { get; }

    /// <summary>The storage that the grid shows.</summary>
    protected IStorage? InventoryStorage => _inventoryStorage;

    public void SetInventory(IStorage storage)
    {
        _inventoryStorage = storage;
        Inventory.Initialize(storage, true);
    }

    public void Refresh(int cost, IStorage storage)
    {
        SetInventory(storage);
        BuyButtons?.SetCost(cost);
        InitializeInteractableInventory();
    }

    public void Refresh()
    {
        Inventory.Refresh();
        RefreshInteractable();
    }

    /// <summary>The list scrolls back to its start by itself when the panel is shown.</summary>
    public virtual void Listen(
        Action<int, IStorage> onInventory,
        Action<int, IStorage> onInventoryDrag,
        Action onBuy,
        Action onBuyVideo,
        UIDragItem dragItem
    )
    {
        Inventory.Listen(onInventory, onInventoryDrag, dragItem);
        BuyButtons?.Listen(onBuy, onBuyVideo);
    }

    public override void Unlisten()
    {
        Inventory.Unlisten();
        BuyButtons?.UnlistenControls();
    }

    /// <summary>Cell <paramref name="index"/> of the grid blinks or stops.</summary>
    public void SetBlink(bool cond, int index) => (Inventory.Cells[index] as UIDragItemCell)?.SetBlink(cond);

    public void SetButtonVisible(bool buy, bool videoBuy, float extendSize) =>
        BuyButtons?.SetButtonVisible(buy, videoBuy, extendSize);

    /// <summary>Gives each cell of the grid the uid that the tutorial's hand points at, afresh.</summary>
    public abstract void InitializeInteractableInventory();

    /// <summary>Sets the same uids again, on the targets that are already there.</summary>
    public abstract void RefreshInteractable();
}
