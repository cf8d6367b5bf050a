using Survival.Core;
using Survival.Ui;

namespace Survival.Shop;

/// <summary>Sells lootboxes in their several bundles, and mails the boxes that are given as items.</summary>
public sealed class LootboxBuyManager(
    LootboxBuyWindow view,
    IAPsDataBase catalogue,
    IDataService data,
    MarketProxy market,
    MailManager mail,
    AdvancedShopManager shop,
    AdvancedShopHelper helper,
    LocalizationManager localization,
    OnBack back
) : AbstractWindowManager(view), IPopUp, IOpen<string>
{
    /// <summary>The boxes being paid for, kept from the start of a purchase until it has succeeded.</summary>
    public const string CURRENT_DATA_KEY = "Current.Lootboxbuy.Data";

    private string _iapUid = "";

    /// <summary>The number of boxes in a product: what follows the dot of its uid.</summary>
    public static int CountOf(string iapUid) => int.Parse(iapUid.Split('.')[1]);

    public void Open(string iapUid) => _iapUid = iapUid;

    public override void Listen()
    {
        var boxes = GetData(_iapUid);
        view.Show(
            helper.GetHeader(boxes[0].Uid),
            boxes.Select(box => new ShopChoice(box.Uid, box.Icon, box.Text, box.Cost)),
            OnBuy,
            back.Fire
        );
    }

    /// <summary>One button for each product of the box's kind, in the catalogue's order.</summary>
    public List<LootboxBuyData> GetData(string iapUid) =>
        [
            .. catalogue
                .GetLootBoxes(iapUid)
                .Select(row => new LootboxBuyData(
                    row.Uid,
                    MailManager.GetLootboxHeader(row.Uid),
                    CountOf(row.Uid),
                    helper.GetFullPrice(row.Uid),
                    row.Icon,
                    Text(CountOf(row.Uid))
                )),
        ];

    public bool IsItemLootbox(string item) => catalogue.GetLootBoxes(item).Count > 0;

    public void AddLootbox(string iapUid, int quantity)
    {
        mail.PutLootbox(MailManager.GetLootboxHeader(iapUid), quantity);
        shop.ShowSimpleRewardPurchasePopup(GivenText(quantity), catalogue.GetLootBoxes(iapUid)[0].Icon);
    }

    public void Buy(string iapUid, Action? onPaid = null)
    {
        data.SetObject(CURRENT_DATA_KEY, new LootboxBuySaveData(MailManager.GetLootboxHeader(iapUid), CountOf(iapUid)));
        data.Save();
        market.Buy(
            iapUid,
            (_, response) =>
            {
                if (!MarketResponse.IsSuccess(response))
                    return;
                onPaid?.Invoke();
                AddLootbox(iapUid, CountOf(iapUid));
                data.Delete(CURRENT_DATA_KEY);
                data.Save();
            },
            "lootbox_shop"
        );
    }

    // The window stays over the box's own, which counts the new boxes once it is back on top.
    private void OnBuy(string iapUid) => Buy(iapUid);

    private string Text(int count) => $"{count} {localization.Get($"LootboxBuy.{count}")}";

    // A box given as an item may come in any number; its words follow the number's plural form, not the table's rows.
    private string GivenText(int count) =>
        $"{count} {localization.Get($"LootboxBuy.{(count is 1 ? 1 : count is > 1 and < 5 ? 3 : 5)}")}";
}

/// <summary>One button of the buy window: a product of boxes, how many it holds, its price and its words.</summary>
public sealed record LootboxBuyData(string Uid, string Head, int Count, ShopPrice Cost, string Icon, string Text)
{
    /// <summary>Boxes are not sold for coins.</summary>
    public int DublonCost { get; init; }
}

/// <summary>The kind and number of the boxes of a purchase under way.</summary>
public sealed record LootboxBuySaveData(string Head, int Count);

/// <summary>The bundles of one kind of lootbox.</summary>
public sealed class LootboxBuyWindow : ShopChoiceWindow;
