using Survival.Inventory;
using Survival.Services;
using Survival.Ui;

namespace Survival.Shop;

/// <summary>The offered product, and what buying or closing it does.</summary>
public sealed class ThingsOfferWindowValue
{
    public string PurchaseUId = "";
    public Action<string>? OnBuy;
    public Action<string>? OnClose;
}

/// <summary>Buys the offered product: a box through the box buyer, anything else through the shop.</summary>
public sealed class ThingsOfferManager(
    AdvancedShopHelper helper,
    AdvancedShopManager shop,
    AdvancedShopLootBoxesBuyer lootboxes
)
{
    public void BuyOffer(string purchaseUid, string placement)
    {
        // A box is bought as its kind's first bundle, whichever of them the window showed.
        if (helper.GetIapItem(purchaseUid).Type == IAPsType.LootBox)
            lootboxes.BuyLootBox(purchaseUid, 0);
        else
            shop.Buy(purchaseUid, "thing_offer_from." + placement, OnBuy);
    }

    /// <summary>The purchase's end changes nothing here.</summary>
    public void OnBuy(Response response) { }

    /// <summary>Closing the offer changes nothing.</summary>
    public void CloseOffer(string purchaseUid) { }
}

/// <summary>Offers a pack or a lootbox with the ingredients that the player lacks.</summary>
public sealed class ThingsOfferWindowManager(
    ThingsOfferWindowView view,
    AdvancedShopHelper helper,
    MarketProxy market,
    LootBoxItems lootBoxItems,
    VavizavidIvur analytics,
    OnBack back,
    OfferReason reason
) : AbstractWindowManager(view), IPopUp, IOpen<ThingsOfferWindowValue>
{
    private ThingsOfferWindowValue _value = new();

    public void Open(ThingsOfferWindowValue value)
    {
        var uid = value.PurchaseUId;
        var row = helper.GetIapItem(uid);
        _value = value;
        analytics.OfferShowedManyThings(uid);
        view.Set(helper.GetHeader(uid), helper.GetMainText(uid), helper.GetIconSprite(uid));
        view.SetPrice(market.Price(uid), helper.GetOldPrice(uid), helper.GetDiscount(uid));
        view.SetReason(reason.Take());
        view.SetBlock(row.Type, GetRewards(row));
    }

    public override void Listen() => view.Listen(OnBuy, OnClose);

    /// <summary>A box shows its possible prizes, anything else the rewards of its row.</summary>
    public List<ItemForAdd> GetRewards(IAPItem row) =>
        row.Type == IAPsType.LootBox ? lootBoxItems.GetLootBoxItemsByUid(row.Uid) : helper.GetItemRewards(row.Uid);

    public void OnBuy()
    {
        back.Fire();
        _value.OnBuy?.Invoke(_value.PurchaseUId);
    }

    public void OnClose()
    {
        back.Fire();
        _value.OnClose?.Invoke(_value.PurchaseUId);
    }
}

/// <summary>The offer of missing things: its goods in the block of their kind of product.</summary>
public sealed class ThingsOfferWindowView : FramedPopup
{
    private readonly UISimpleButton _closeButton;
    private readonly ShopPriceButton _buyButton = new();
    private readonly AdvancedShopPriceWithDiscount _price;
    private readonly Image _icon = new(null, Sizes.Picture);
    private readonly Label _header;
    private readonly Label _description = Labels.Body().Centered();
    private readonly Label _reason = Labels.Strong().Tinted(Theme.Bad).Centered().Named("Reason").Hidden();
    private readonly List<AbstractThingsOfferWindowBlock> _blocks =
    [
        new ThingsOfferWindowPurchaseBlock(),
        new ThingsOfferWindowLootBoxBlock(),
    ];

    public ThingsOfferWindowView()
    {
        (_closeButton, _header, _price) = (Frame.Close, Frame.Title, _buyButton.Price);
        Frame.With(
            _reason,
            Parts.Showcase(_icon),
            _description,
            new Column { _blocks }.Centered(),
            Buttons.Row(_buyButton)
        );
    }

    public void Listen(Action onBuy, Action onClose)
    {
        _buyButton.Listen(onBuy);
        _closeButton.Listen(onClose);
    }

    /// <summary>The header, the picture and the text under it; an empty text is hidden.</summary>
    public void Set(string header, string descr, Sprite? icon)
    {
        (_header.Text, _description.Text, _icon.Sprite) = (header, descr, icon);
        _description.Visible = descr != "";
    }

    public void SetPrice(string price, string oldPrice, int discount) => _price.Set(new(price, oldPrice, discount));

    /// <summary>What ran short, said above the goods (issue 49); none hides the line.</summary>
    public void SetReason(string? text) => (_reason.Text, _reason.Visible) = (text ?? "", text is not null);

    /// <summary>Shows the goods in the block of the kind; a kind without a block shows none.</summary>
    public void SetBlock(IAPsType type, List<ItemForAdd> items)
    {
        foreach (var block in _blocks)
        {
            block.Visible = block.Type == type;
            if (block.Visible)
                block.Set(items);
        }
    }
}

/// <summary>The goods of one kind of product, in six item cells, three to a row.</summary>
public abstract class AbstractThingsOfferWindowBlock : Column
{
    protected const int CellsCount = 6;

    protected readonly List<UISimpleCell> _cells = [.. Enumerable.Range(0, CellsCount).Select(_ => new UISimpleCell())];

    // Three or four goods stand two in the first row and the rest under them.
    protected readonly int[] _setForSlots3 = [0, 1, 3];
    protected readonly int[] _setForSlots4 = [0, 1, 3, 4];

    protected AbstractThingsOfferWindowBlock() =>
        this.Centered().With(new Grid(3) { Justify = Align.Center }.With([.. _cells])).Hidden();

    public abstract IAPsType Type { get; }

    public abstract void Set(List<ItemForAdd> items);

    /// <summary>One, two, five or six goods in their own cells; three or four in the fixed sets; others left as they are.</summary>
    protected void SetOrdinary(IReadOnlyList<ItemForAdd> items)
    {
        switch (items.Count)
        {
            case 1 or 2 or 5 or 6:
                foreach (var (index, cell) in _cells.Index())
                {
                    cell.Visible = index < items.Count;
                    if (cell.Visible)
                        cell.Set(items[index]);
                }
                break;
            case 3:
                SetFixed(_setForSlots3, items);
                break;
            case 4:
                SetFixed(_setForSlots4, items);
                break;
        }
    }

    private void SetFixed(int[] set, IReadOnlyList<ItemForAdd> items)
    {
        foreach (var (index, cell) in _cells.Index())
            cell.Visible = set.Contains(index);
        foreach (var (item, index) in set.Index())
            _cells[index].Set(items[item]);
    }
}

/// <summary>A pack's rewards.</summary>
public sealed class ThingsOfferWindowPurchaseBlock : AbstractThingsOfferWindowBlock
{
    public override IAPsType Type => IAPsType.Purchase;

    public override void Set(List<ItemForAdd> items) => SetOrdinary(items);
}

/// <summary>A box's possible prizes: all six cells stand, and past six a count says how many more there are.</summary>
public sealed class ThingsOfferWindowLootBoxBlock : AbstractThingsOfferWindowBlock
{
    private readonly Label _additionalItemsCountText = Labels.Heading().Centered().Named("MorePrizes");

    public ThingsOfferWindowLootBoxBlock() => Add(_additionalItemsCountText);

    public override IAPsType Type => IAPsType.LootBox;

    public override void Set(List<ItemForAdd> items) => SetSlotsWithAdditionalCount(items, CellsCount);

    private void SetSlotsWithAdditionalCount(List<ItemForAdd> items, int cells)
    {
        if (items.Count > cells)
        {
            SetOrdinary(items.Take(cells - 1).ToList());
            _additionalItemsCountText.Text = string.Format("+{0}", items.Count - (cells - 1));
            return;
        }
        SetOrdinary(items);
        // Three or four keep the fixed sets, so that every prize shows (left to us: the empty cells would hide one).
        if (items.Count is 1 or 2 or 5 or 6)
            foreach (var (index, cell) in _cells.Index())
            {
                cell.Visible = true;
                cell.Enable(index < items.Count);
            }
        _additionalItemsCountText.Text = "";
    }
}
