using Survival.Interaction;
using Survival.Ui;

namespace Survival.Inventory;

/// <summary>A scrollable inventory grid that may sell its next size, with the uids that the tutorial's hand points at.</summary>
public abstract class UIInventoryPanelExtendable : AbstractPanel
{
    private IStorage? _inventoryStorage;
    private readonly List<InteractableComponentInventory> _interactableList = [];
    private readonly List<InteractableComponent> _inventorySimple = [];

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
    public void InitializeInteractableInventory()
    {
        _interactableList.Clear();
        _inventorySimple.Clear();
        if (_inventoryStorage is not { } storage)
            return;
        for (var i = 0; i < storage.Length; i++)
        {
            var element = ElementOf(Inventory.Cells[i]);
            element.SetComponentUid(UidOf(storage.Cells[i], i));
            _inventorySimple.Add(element);
        }
    }

    /// <summary>Sets the same uids again, on the targets that are already there.</summary>
    public void RefreshInteractable()
    {
        if (_inventoryStorage is not { } storage)
            return;
        for (var i = 0; i < storage.Length; i++)
        {
            var uid = UidOf(storage.Cells[i], i);
            _inventorySimple.ElementAtOrDefault(i)?.SetComponentUid(uid);
            _interactableList.ElementAtOrDefault(i)?.SetComponentUid(uid);
        }
    }

    /// <summary>The cell's own pointer target, or a new one aimed from its parent's centre with the parent's shadow.</summary>
    protected static InteractableComponent ElementOf(AbstractDragCell cell) =>
        cell.SceneObject.Get<InteractableComponent>()
        ?? cell.SceneObject.Add(
            new InteractableComponent
            {
                ForcedDirection = InteractableHandForcedDirection.FromParentCenter,
                ParentUp = true,
            }
        );

    protected static string UidOf(Cell cell, int index) =>
        cell.Thing is { } item ? "Backpack_" + item.Uid.Uid : $"{index}";
}
