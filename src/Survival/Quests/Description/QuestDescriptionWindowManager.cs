using Survival.Inventory;
using Survival.Services;
using Survival.Ui;

namespace Survival.Quests;

/// <summary>Explains a feature that a quest has introduced; for a building it offers the missing items for videos.</summary>
public sealed class QuestDescriptionWindowManager(
    QuestDescriptionWindowView view,
    AdvertiseShow videos,
    AddItemGroup addItems,
    OnBack back
) : AbstractWindowManager(view), IOpen<QuestDescriptionValue>, IPopUp
{
    private const string Placement = "tutorial_quest";

    private List<ItemForAdd> _items = [];

    public void Open(QuestDescriptionValue value)
    {
        _items = value.Items;
        view.ShowBlock(value.Type, value.OnInterfaceCanvas);
        view.SetVideoButtons(_items, OnVideoButtonClick);
    }

    public override void Listen() => view.Listen(back.Fire);

    private void OnVideoButtonClick(int index)
    {
        var item = _items[index];
        videos.ShowVideo(
            Placement,
            result =>
            {
                if (result == Result.Success)
                    OnTake(item);
            },
            item.Uid
        );
    }

    /// <summary>Gives the item; the line shown and the quantity cleared are those of the first row of its kind.</summary>
    private void OnTake(ItemForAdd item)
    {
        addItems.Fire(
            new AddItemData(item.Uid, item.Quantity) { Placement = Placement, IfNotEnoughPlaceThenSendToMail = true }
        );
        var first = _items[_items.FindIndex(row => row.Uid == item.Uid)];
        view.ShowAddItem(first);
        first.Quantity = 0;
        view.SetVideoButtons(_items, OnVideoButtonClick);
    }
}
