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
        view.ShowBlock(value.Type);
        view.SetVideoButtons(_items, WatchFor);
    }

    public override void Listen() => view.Listen(back.Fire);

    private void WatchFor(ItemForAdd item) => videos.ShowVideo(Placement, result => OnWatched(item, result), item.Uid);

    private void OnWatched(ItemForAdd item, Result result)
    {
        if (result != Result.Success || item.Quantity == 0)
            return;
        addItems.Fire(
            new AddItemData(item.Uid, item.Quantity) { Placement = Placement, IfNotEnoughPlaceThenSendToMail = true }
        );
        view.ShowAddItem(item);
        item.Quantity = 0;
        view.SetVideoButtons(_items, WatchFor);
    }
}
