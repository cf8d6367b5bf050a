using Survival.Core;
using Survival.Ui;

namespace Survival.Shop;

/// <summary>Sells lootboxes in their several bundles, and mails the boxes that are given as items.</summary>
public sealed class LootboxBuyManager(
    LootboxBuyWindow view,
    LootboxWindow lootboxWindow,
    IAPsDataBase catalogue,
    IDataService data,
    MarketProxy market,
    MailManager mail,
    AdvancedShopManager shop,
    AdvancedShopHelper helper,
    LocalizationManager localization,
    DublonSignals dublons,
    OnBack back
) : AbstractWindowManager(view), IPopUp, IOpen<string>
{
    /// <summary>The boxes being paid for, kept from the start of a purchase until it has succeeded.</summary>
    public const string CURRENT_DATA_KEY = "Current.Lootboxbuy.Data";

    public const string Place = "LootboxBuyWindow";

    private List<LootboxBuyData> _data = [];
    private LootboxBuyData? _buyData;

    /// <summary>The number of boxes in a product: what follows the dot of its uid.</summary>
    public static int CountOf(string iapUid) => int.Parse(iapUid.Split('.')[1]);

    public void Open(string iapUid)
    {
        _data = GetData(iapUid);
        view.SetBoxes(_data);
        view.SetHeader(helper.GetHeader(_data[0].Uid));
    }

    public override void Listen() => view.Listen(OnBuy, OnBuyForDublons, back.Fire);

    /// <summary>One button for each product of the box's kind, in the catalogue's order.</summary>
    public List<LootboxBuyData> GetData(string iapUid) =>
        [
            .. catalogue
                .GetLootBoxes(iapUid)
                .Select(row => new LootboxBuyData(
                    row.Uid,
                    MailManager.GetLootboxHeader(row.Uid),
                    CountOf(row.Uid),
                    helper.GetPrice(row.Uid),
                    row.Icon,
                    Text(CountOf(row.Uid))
                )),
        ];

    public void OnBuy(int index) => Buy(_data[index]);

    /// <summary>Buys the box product at the index for the lootbox window, which is filled with the box but not opened.</summary>
    public void Buy(LootboxData lootboxData, int index)
    {
        _data = GetData(lootboxData.IapUid);
        lootboxWindow.SetBox(lootboxData);
        Buy(_data[index]);
    }

    public void Buy(LootboxBuyData buyData)
    {
        _buyData = buyData;
        data.SetObject(CURRENT_DATA_KEY, new LootboxBuySaveData { Head = buyData.Head, Count = buyData.Count });
        data.Save();
        market.Buy(buyData.Uid, OnBuyComplete, "lootbox_shop");
    }

    public void OnBuyComplete(Goods goods, Response response)
    {
        if (!MarketResponse.IsSuccess(response) || _buyData is not { } bought)
            return;
        SendLootboxToMail(bought.Count);
        lootboxWindow.IncCount(bought.Count);
        data.Delete(CURRENT_DATA_KEY);
        data.Save();
    }

    public void SendLootboxToMail(int quantity)
    {
        if (_buyData is not { } bought)
            return;
        mail.PutLootbox(bought.Head, quantity);
        // The bundle's words name its own number of boxes: boxes given as an item in another number would be told
        // as the bundle's, so they are told in their own.
        shop.ShowSimpleRewardPurchasePopup(quantity == bought.Count ? bought.Text : GivenText(quantity), bought.Icon);
    }

    /// <summary>A box given as an item: mailed as the first bundle of its kind.</summary>
    public void AddLootbox(string iapUid, int quantity)
    {
        _buyData = GetData(iapUid)[0];
        SendLootboxToMail(quantity);
    }

    public bool IsItemLootbox(string item) => catalogue.GetLootBoxes(item).Count > 0;

    /// <summary>A restored purchase: the boxes of the purchase that was under way reach the mail.</summary>
    public void OnRestoreComplete(Goods goods, Response response)
    {
        if (
            !MarketResponse.IsSuccess(response) || data.GetObject<LootboxBuySaveData>(CURRENT_DATA_KEY) is not { } saved
        )
            return;
        mail.PutLootbox(saved.Head, saved.Count);
        data.Delete(CURRENT_DATA_KEY);
        data.Save();
    }

    public void OnBuyForDublons(int index)
    {
        var buyData = _buyData = _data[index];
        dublons.DublonSubtract.Fire(
            buyData.DublonCost,
            () => OnBuyComplete(market.GetGoods(buyData.Uid) ?? new(), Response.Ok),
            null,
            "lootbox"
        );
    }

    private string Text(int count) => $"{count} {localization.Get($"LootboxBuy.{count}")}";

    // A box given as an item may come in any number: its words follow that number's plural form, where the bundle's
    // own words would name the bundle's number of boxes.
    private string GivenText(int count) =>
        $"{count} {localization.Get($"LootboxBuy.{(count is 1 ? 1 : count is > 1 and < 5 ? 3 : 5)}")}";
}

/// <summary>One button of the buy window: a product of boxes, how many it holds, its price and its words.</summary>
public sealed class LootboxBuyData(string uid, string head, int count, string cost, string icon, string text)
{
    public string Uid = uid;
    public string Head = head;
    public int Count = count;
    public string Cost = cost;
    public string Icon = icon;
    public string Text = text;

    /// <summary>Boxes are not sold for coins.</summary>
    public int DublonCost;
}

/// <summary>The kind and number of the boxes of a purchase under way.</summary>
public sealed class LootboxBuySaveData
{
    public string Head = "";
    public int Count;
}

/// <summary>The bundles of one kind of lootbox, one offer slot each.</summary>
public sealed class LootboxBuyWindow : FramedPopup
{
    // One for each bundle of a kind in the catalogue: a kind sells one, three and five boxes.
    private const int SlotCount = 3;

    private readonly Label _header;
    private readonly UISimpleButton _closeButton;
    private readonly WatchBuyButton[] _buttons = [.. Enumerable.Range(0, SlotCount).Select(_ => new WatchBuyButton())];

    public LootboxBuyWindow()
        : base(null, Sizes.PopupWide + Sizes.Picture)
    {
        var slots = new Row(Gap.Medium).Centered();
        foreach (var button in _buttons)
            slots.Add(button);
        Frame.Add(slots);
        (_header, _closeButton) = (Frame.Title, Frame.Close);
    }

    /// <summary>Nothing on the window pays in coins: <paramref name="onBuyForDublons"/> stays unbound.</summary>
    public void Listen(Action<int> onBuy, Action<int> onBuyForDublons, Action onClose)
    {
        _closeButton.Listen(onClose);
        for (var index = 0; index < _buttons.Length; index++)
            _buttons[index].Listen(onBuy, index);
    }

    public void SetBoxes(List<LootboxBuyData> list)
    {
        for (var index = 0; index < _buttons.Length && index < list.Count; index++)
        {
            _buttons[index].Set(list[index].Text, list[index].Cost, list[index].Icon);
            _buttons[index].Named(list[index].Uid);
        }
    }

    public void SetHeader(string text) => _header.Text = text;

    public override void Unlisten()
    {
        foreach (var button in _buttons)
            button.Unlisten();
        base.Unlisten();
    }
}
