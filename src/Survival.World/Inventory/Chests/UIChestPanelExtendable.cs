using Survival.Interaction;
using Survival.Ui;

namespace Survival.Inventory;

/// <summary>A chest's cells with put-all, take-all and the button that buys more room.</summary>
public sealed class UIChestPanelExtendable : GridPanel
{
    private readonly UISimpleButton _putAllInChest = Buttons
        .Plain("Station.Chest.PutAll", Icons.ArrowRight)
        .With(new InteractableComponent("StoreAll"));
    private readonly UISimpleButton _getAllFromChest = Buttons
        .Primary("Station.Chest.CollectAll", Icons.ArrowLeft)
        .With(new InteractableComponent("TakeAll"));
    private readonly UISimpleButton _extend = Buttons.Good("Station.Chest.MoreCells", Icons.Plus).Compact();

    public UIChestPanelExtendable()
        : base("Chest")
    {
        TitleRow.Add(_extend);
        Footer.With(_getAllFromChest.Grow(), _putAllInChest.Grow());
    }

    public void Listen(
        Action<int, IStorage> onClick,
        Action<int, IStorage> onDrop,
        Action onBuy,
        UIDragItem dragItem,
        Action onPutAll,
        Action onGetAll
    )
    {
        Grid.Listen(onClick, onDrop, dragItem);
        _extend.Listen(onBuy);
        _putAllInChest.Listen(onPutAll);
        _getAllFromChest.Listen(onGetAll);
    }

    public void Show(string chestUid, IStorage contents, bool canExtend)
    {
        Title.Localize(chestUid + ".Name");
        Grid.Initialize(contents, true);
        _extend.Visible = canExtend;
    }

    public void RefreshButtons(bool canGet, bool canPut)
    {
        _getAllFromChest.SetBlocked(!canGet);
        _putAllInChest.SetBlocked(!canPut);
    }
}
