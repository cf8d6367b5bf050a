using Survival.Crafting;
using Survival.Interaction;
using Survival.Ui;

namespace Survival.Inventory;

/// <summary>A chest's cells with put-all, take-all and the buttons that buy more room.</summary>
public sealed class UIChestPanelExtendable : UIInventoryPanelExtendable
{
    private readonly UISwitchButton _putAllInChest = Buttons
        .Switch(ButtonLook.Plain, "Station.Chest.PutAll", Icons.ArrowRight)
        .With(new InteractableComponent("StoreAll"));
    private readonly UISwitchButton _getAllFromChest = Buttons
        .Switch(ButtonLook.Primary, "Station.Chest.CollectAll", Icons.ArrowLeft)
        .With(new InteractableComponent("TakeAll"));
    private readonly InventoryFullHint _inventoryFullHint = new();
    private readonly Label _name = Labels.Heading().OneLine();

    public UIChestPanelExtendable()
        : base(new UIDragContainerDisplay { Justify = Align.Center }.Named("Chest"))
    {
        var cells = new Column { Inventory };
        var well = Parts
            .Well(new Row().Tall(40).With(_name.Grow()), Parts.Scrolling(cells).Grow())
            .Grow()
            .With(_inventoryFullHint);
        Add(
            new Column
            {
                well,
                new Row { _getAllFromChest.Grow(), _putAllInChest.Grow() },
            }
        );
        BuyButtons = new InventoryBuyButtons();
        // Under the cells that scroll, the buttons that buy more room stood at the scrolled list's foot, cut in half by
        // the well's edge ("Watch" showed its top only); they stand under the list instead, always whole.
        well.Add(BuyButtons);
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
        Listen(onInventory, onInventoryDrag, onBuy, onBuyVideo, dragItem);
        _putAllInChest.Listen(onPutAll);
        _getAllFromChest.Listen(onGetAll);
    }

    public override void Unlisten()
    {
        base.Unlisten();
        _putAllInChest.Unlisten();
        _getAllFromChest.Unlisten();
    }

    public void SetName(string text) => _name.Text = text.ToUpperInvariant();

    public void RefreshButtons(bool canGet, bool canPut)
    {
        _getAllFromChest.Set(canGet);
        _putAllInChest.Set(canPut);
    }

    public void ShowInventoryFull() => _inventoryFullHint.Show();
}
