using Survival.Interaction;
using Survival.Ui;

namespace Survival.Inventory;

/// <summary>A chest's cells with put-all, take-all and the buttons that buy more room.</summary>
/// <remarks>
/// On the titled grid of the side panels rather than the inventory's extendable panel: that one names each cell for the
/// tutorial's hand ("Backpack_" and the item), and a chest's cells so named would draw the hand away from the inventory.
/// </remarks>
public sealed class UIChestPanelExtendable : GridPanel
{
    private readonly UISimpleButton _putAllInChest = Buttons
        .Plain("Station.Chest.PutAll", Icons.ArrowRight)
        .With(new InteractableComponent("StoreAll"));
    private readonly UISimpleButton _getAllFromChest = Buttons
        .Primary("Station.Chest.CollectAll", Icons.ArrowLeft)
        .With(new InteractableComponent("TakeAll"));
    private readonly InventoryBuyButtons _buyButtons = new();
    private IStorage? _inventoryStorage;

    public UIChestPanelExtendable()
        : base("Chest")
    {
        Well.Add(_buyButtons);
        Footer.With(_getAllFromChest.Grow(), _putAllInChest.Grow());
    }

    public void Listen(
        Action<int, IStorage> onInventory,
        Action<int, IStorage> onInventoryDrag,
        Action onBuy,
        Action onBuyVideo,
        UIDragItem dragItem,
        Action onPutAll,
        Action onGetAll
    )
    {
        Grid.Listen(onInventory, onInventoryDrag, dragItem);
        _buyButtons.Listen(onBuy, onBuyVideo);
        _putAllInChest.Listen(onPutAll);
        _getAllFromChest.Listen(onGetAll);
    }

    public override void Unlisten()
    {
        base.Unlisten();
        _buyButtons.UnlistenControls();
    }

    public void SetName(string text) => Title.Text = text.ToUpperInvariant();

    /// <summary>The grid shows every cell of the storage, blocked ones as blocked.</summary>
    public void SetInventory(IStorage storage)
    {
        _inventoryStorage = storage;
        Grid.Initialize(storage, true);
    }

    public void Refresh(int cost, IStorage storage)
    {
        SetInventory(storage);
        _buyButtons.SetCost(cost);
    }

    public void Refresh() => Grid.Refresh();

    public void SetButtonVisible(bool buy, bool videoBuy, float extendSize) =>
        _buyButtons.SetButtonVisible(buy, videoBuy, extendSize);

    public void RefreshButtons(bool canGet, bool canPut)
    {
        _getAllFromChest.SetBlocked(!canGet);
        _putAllInChest.SetBlocked(!canPut);
    }
}
