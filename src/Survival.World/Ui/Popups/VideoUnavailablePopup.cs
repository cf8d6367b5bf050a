/*
 * Offers a consolation prize when a video is unavailable. Opening the popup binds its buttons and
 * draws a prize, which is kept in a field and shown in the view's cell. Taking it fires the item
 * group and then goes back, while closing only goes back and grants nothing.
 */
using Survival.Inventory;
using Survival.Locations;

namespace Survival.Ui;

/// <summary>Makes up for a video that would not play with a small prize, drawn anew at every showing.</summary>
public sealed class VideoUnavailablePopup : AbstractWindowManager, IPopUp
{
    private readonly UIVideoUnavailablePopup _view;
    private readonly OnBack _onBack;
    private readonly DropContainersData _dropContainers;
    private readonly Items _items;
    private readonly AddItemGroup _addItemGroup;
    /// <summary>
    /// Holds the prize on show, so that OnTake grants the very item the player saw; null means
    /// there is none.
    /// </summary>
    private ItemForAdd? _prize;

    public VideoUnavailablePopup(
        UIVideoUnavailablePopup view,
        OnBack onBack,
        DropContainersData drops,
        Items items,
        AddItemGroup addItems
    )
        : base(view)
    {
        _view = view;
        _onBack = onBack;
        _dropContainers = drops;
        _items = items;
        _addItemGroup = addItems;
    }

    public override void Listen()
    {
        _view.Listen(_onBack.Fire, OnTake);
        FindAndFillPrize();
    }

    /// <summary>Draws the prize anew, or none, and shows it.</summary>
    public void FindAndFillPrize()
    {
        // There are two ways to end with no prize: the container yields nothing, or the drawn item
        // is unknown to the item list. Calling this again while the popup is open replaces the
        // prize.
        _prize =
            _dropContainers.GetRandomPrizeFromContainer("Support_Item") is { } drawn
            && _items.Get(drawn.Item) is { } item
                ? new ItemForAdd(item, drawn.Quantity)
                : null;
        _view.SetPrize(_prize);
    }

    private void OnTake()
    {
        // Without a prize the button merely closes the popup.
        if (_prize is not null)
            _addItemGroup.Fire(
                new AddItemData(_prize.Uid, _prize.Quantity, sendToMail: true) { Placement = "video_unavailable" }
            );
        _onBack.Fire();
    }
}

public sealed class UIVideoUnavailablePopup : UIPopupWindow1Button
{
    private readonly ItemCell _slot = new(Sizes.CellLarge);
    private readonly UISimpleButton _takeButton;
    private readonly UISimpleButton _closeButton;

    public UIVideoUnavailablePopup()
        : base("Popups.VideoUnavailable.Header", "Popups.VideoUnavailable.Description")
    {
        (_takeButton, _closeButton) = (Ok, Popup.Close);
        // The cell sits in the base popup's details, and the base's single button becomes the take
        // button.
        Details.Add(Parts.Showcase(_slot));
        _takeButton.Named("Take").Caption.Localize("Buttons.Take");
    }

    public void SetPrize(ItemForAdd? prize)
    {
        // For null the cell is hidden and also emptied, so no earlier prize lingers in it.
        _slot.Visible = prize is not null;
        _slot.Set(prize?.Icon, prize?.Quantity ?? 0);
    }
}
