using Survival.Inventory;
using Survival.Services;
using Survival.Ui;

namespace Survival.Quests;

/// <summary>Explains a feature that a quest has introduced; for a building it offers the missing items for videos.</summary>
public sealed class QuestDescriptionWindowManager(
    QuestDescriptionWindowView view,
    AdvertiseShow advertiseShow,
    AddItemGroup addItemGroup,
    OnBack onBack
) : AbstractWindowManager(view), IOpen<QuestDescriptionValue>, IPopUp
{
    private const string Placement = "tutorial_quest";

    private readonly QuestDescriptionWindowView _view = view;
    private readonly AdvertiseShow _advertiseShow = advertiseShow;
    private readonly AddItemGroup _addItemGroup = addItemGroup;
    private readonly OnBack _onBack = onBack;
    private List<ItemForAdd> _items = [];

    public override void Listen() => _view.Listen(OnClose);

    public void Open(QuestDescriptionValue value)
    {
        _items = value.Items;
        _view.ShowBlock(value.Type, value.OnInterfaceCanvas);
        _view.SetVideoButtons(_items);
        _view.ListenVideoButtons(OnVideoButtonClick);
    }

    public void OnClose() => _onBack.Fire();

    private void OnVideoButtonClick(VideoButtonValue value)
    {
        var item = _items[value.Index];
        _advertiseShow.ShowVideo(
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
        _addItemGroup.Fire(
            new AddItemData(item.Uid, item.Quantity) { IfNotEnoughPlaceThenSendToMail = true, Placement = Placement }
        );
        var index = _items.FindIndex(row => row.Uid == item.Uid);
        _view.ShowAddItem(_items[index], index);
        _items[index].Quantity = 0;
        _view.SetVideoButtons(_items);
    }
}
