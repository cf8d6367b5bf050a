using Survival.Inventory;
using Survival.Locations;

namespace Survival.Ui;

/// <summary>Makes up for a video that would not play with a small prize, drawn anew at every showing.</summary>
public sealed class VideoUnavailablePopup(
    UIVideoUnavailablePopup view,
    OnBack onBack,
    DropContainersData drops,
    Items items,
    AddItemGroup addItems
) : AbstractWindowManager(view), IPopUp
{
    private ItemForAdd? _prize;

    public override void Listen()
    {
        view.Listen(onBack.Fire, OnTake);
        FindAndFillPrize();
    }

    /// <summary>Draws the prize anew, or none, and shows it.</summary>
    public void FindAndFillPrize()
    {
        _prize =
            drops.GetRandomPrizeFromContainer("Support_Item") is { } drawn && items.Get(drawn.Item) is { } item
                ? new ItemForAdd(item, drawn.Quantity)
                : null;
        view.SetPrize(_prize);
    }

    private void OnTake()
    {
        if (_prize is not null)
            addItems.Fire(
                new AddItemData(_prize.Uid, _prize.Quantity, sendToMail: true) { Placement = "video_unavailable" }
            );
        onBack.Fire();
    }
}

public sealed class UIVideoUnavailablePopup : UIPopupWindow1Button
{
    private readonly ItemCell _slot = new(Sizes.CellLarge);

    public UIVideoUnavailablePopup()
        : base("Popups.VideoUnavailable.Header", "Popups.VideoUnavailable.Description")
    {
        Details.Add(Parts.Showcase(_slot));
        Ok.Named("Take").Caption.Localize("Buttons.Take");
    }

    public void SetPrize(ItemForAdd? prize)
    {
        _slot.Visible = prize is not null;
        _slot.Set(prize?.Icon, prize?.Quantity ?? 0);
    }
}
