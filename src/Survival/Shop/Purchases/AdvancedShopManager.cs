/*
 * Takes a catalogue row through one of three paths, a store purchase, a free grant or a rewarded
 * video, and opens a popup with the outcome. In a store purchase AdvancedShopBuyer hands out the
 * rewards before it answers, so OnBuy only shows the result; the free and video paths call
 * GiveReward themselves. The answers carry no uid, so the fields are set before the buyer or the
 * video is started and read back when it answers. GetValue turns a row into the popup's contents.
 */
using Survival.Core;
using Survival.Inventory;
using Survival.Services;
using Survival.Ui;

namespace Survival.Shop;

/// <summary>The one way to obtain a catalogue product, for money, for a video or free, and to tell the player the result.</summary>
public sealed class AdvancedShopManager(
    AdvancedShopBuyer buyer,
    IAPsDataBase catalogue,
    Items items,
    LocalizationManager localization,
    WindowsController windows,
    AdvertiseShow advertise
)
{
    // The one purchase or video under way: a second one begun before the first answers takes its place.
    private string _currentUid = "";
    private Action? _onSuccessVideo;
    private Action<Response>? _onEndBuy;
    private ItemForAdd? _prizeForVideo;

    public void Buy(string iapUid)
    {
        _currentUid = iapUid;
        // Answers to OnBuy directly, so an _onEndBuy left over from an earlier purchase is not
        // run.
        buyer.Buy(iapUid, OnBuy, "Purchase-" + iapUid);
    }

    /// <summary><paramref name="onEnd"/> runs before the result is shown, so that an offer can close itself first.</summary>
    public void Buy(string iapUid, string place, Action<Response>? onEnd)
    {
        (_currentUid, _onEndBuy) = (iapUid, onEnd);
        buyer.Buy(iapUid, OnBuyFromOtherPlace, place);
    }

    public void OnBuyFromOtherPlace(Response response)
    {
        _onEndBuy?.Invoke(response);
        OnBuy(response);
    }

    public void OnBuy(Response response)
    {
        if (MarketResponse.IsSuccess(response))
            ShowSuccessfulWindow();
        else
            ShowUnsuccessfulWindow("Purchase.Fail");
    }

    /// <summary>The popup of a purchase whose rewards were handed out already.</summary>
    public void ShowPurchased(IAPItem row) => Show(GetValue(row));

    public void ShowSuccessfulWindow() => ShowPurchased(catalogue.Get(_currentUid));

    public void BuyFree(string purchaseUid)
    {
        // What is given comes from the store's goods for the uid, while the popup describes the
        // catalogue row of the same uid.
        buyer.GiveReward(purchaseUid, "shop_free");
        _currentUid = purchaseUid;
        ShowSuccessfulWindow();
    }

    /// <summary>Gives the promised prize for a video or, with none promised, one of the row's rewards at random.</summary>
    public void BuyForVideo(string purchaseUid, Action onSuccess, string place, ItemForAdd? prize = null)
    {
        (_currentUid, _onSuccessVideo, _prizeForVideo) = (purchaseUid, onSuccess, prize);
        advertise.ShowVideo(place, OnVideo, purchaseUid);
    }

    public void OnVideo(Result result)
    {
        // Without a full success nothing is given and _onSuccessVideo is not run.
        if (result != Result.Success)
        {
            ShowUnsuccessfulWindow("Video.Fail");
            return;
        }
        var row = catalogue.Get(_currentUid);
        // A promised prize replaces the row's rewards entirely; the row then serves only for its
        // icon in the coin branch.
        var lines = _prizeForVideo is { } prize
            ? [new ItemForAdd(prize.Uid, prize.Quantity)]
            : new ItemsForAdd(row.Rewards).Items;
        // Matches only when coins are the single line. Coins listed beside other rewards go to the
        // draw below like any other line.
        if (lines is [{ Uid: AdvancedShopBuyer.Dublon } coins])
        {
            GiveReward(new(coins.Uid, coins.Quantity), "ShopVideo");
            ShowSimpleRewardPurchasePopup(localization.Get("Bank.Iap.GetMoney"), row.Icon);
        }
        else
        {
            // One line is drawn and given in its full quantity: a row with three rewards yields
            // one of them.
            var line = lines[Rng.Range(0, lines.Count)];
            GiveReward(new(line.Uid, line.Quantity), "ShopVideo");
            ShowRewardPurchasePopup(line.Uid, line.Quantity);
        }
        // Runs after the reward is given and its popup requested, whereas _onEndBuy runs before
        // the popup.
        _onSuccessVideo?.Invoke();
    }

    public void GiveReward(ItemsForAdd lines, string placement) => buyer.GiveReward(lines, placement);

    public void ShowUnsuccessfulWindow(string key) =>
        Show(new() { Type = AdvancedShopPurchasePopupType.Fail, Description = localization.Get(key) });

    /// <summary>
    /// An unknown item is only logged: no popup opens, so onClose is not run either.
    /// </summary>
    public void ShowRewardPurchasePopup(string itemUid, int quantity, Action? onClose = null)
    {
        if (items.Contains(itemUid))
            Show(
                new()
                {
                    Type = AdvancedShopPurchasePopupType.Reward,
                    Icon = IconOf(itemUid),
                    Description = Describe(itemUid, quantity),
                    OnClose = onClose,
                }
            );
        else
            Log.Error("Нет такой вещи: " + itemUid);
    }

    public void ShowSimpleRewardPurchasePopup(string text, string iconName, Action? onClose = null) =>
        Show(
            new()
            {
                Type = AdvancedShopPurchasePopupType.Dublons,
                Icon = iconName,
                Description = text,
                OnClose = onClose,
            }
        );

    /// <summary>
    /// The flag is true when at least two windows are open at the moment of the call.
    /// </summary>
    public void OpenMail() => windows.Open<AdvancedShopMailPanelManager, bool>(windows.OpenWindows() > 1);

    /// <summary>
    /// The first matching arm wins, so the narrow cases must stay above the general ones. A
    /// Purchase row with 100 coins alone takes the coin arm and shows the row's icon; below the
    /// single-reward arm it would get the item's icon and a way to the mail. The same coins with a
    /// second reward reach the last Purchase arm, which shows the row's header.
    /// </summary>
    public AdvancedShopPurchasePopupValue GetValue(IAPItem row)
    {
        // Used for the big backpack, experience and coins, which the buyer does not simply post to
        // the mail; their arms therefore set no OnClose.
        const AdvancedShopPurchasePopupType atOnce = AdvancedShopPurchasePopupType.Dublons;
        // Other rewards wait in the mail, so closing the popup opens it, except in the main menu,
        // where closing does nothing more.
        Action? toMail = SceneManager.Active.Name == SceneNames.MAIN_MENU ? null : OpenMail;
        AdvancedShopPurchasePopupValue value = row switch
        {
            { Rewards: [{ Product.Uid: AdvancedShopBuyer.BigBackpack } first, ..] } => new()
            {
                Type = atOnce,
                Icon = IconOf(first.Product.Uid),
                Description = Describe(first),
            },
            { Type: IAPsType.ExpBuy, Rewards: [var first, ..] } => new()
            {
                Type = atOnce,
                Icon = row.Icon,
                Description = Describe(first),
            },
            { Type: IAPsType.Purchase, Rewards: [{ Product.Uid: AdvancedShopBuyer.Dublon } coins] } => new()
            {
                Type = atOnce,
                Icon = row.Icon,
                Description = Describe(coins),
            },
            { Type: IAPsType.Purchase, Rewards: [var only] } => new()
            {
                Icon = IconOf(only.Product.Uid),
                Description = Describe(only),
                OnClose = toMail,
            },
            { Type: IAPsType.Purchase, Rewards.Count: > 1 } => new()
            {
                Icon = row.Icon,
                Description = localization.Get(row.Header),
                OnClose = toMail,
            },
            _ => new(),
        };
        // Applied after the switch, so it overrides the type chosen there: a coin row with cost 0
        // changes from Dublons to Reward but keeps its icon and text. A row that starts with the
        // big backpack keeps its type even when free.
        if (row is { Cost: 0, Rewards: not [{ Product.Uid: AdvancedShopBuyer.BigBackpack }, ..] })
            value.Type = AdvancedShopPurchasePopupType.Reward;
        return value;
    }

    /// <summary>
    /// An item missing from the table gives an empty icon name.
    /// </summary>
    private string IconOf(string itemUid) => items.Get(itemUid)?.Icon ?? "";

    private string Describe(Valuable reward) => Describe(reward.Product.Uid, reward.Amount);

    private string Describe(string itemUid, int quantity) => $"{localization.Get(itemUid + ".Name")}: {quantity}";

    private void Show(AdvancedShopPurchasePopupValue value) =>
        windows.Open<AdvancedShopPurchasePopupManager, AdvancedShopPurchasePopupValue>(value);
}
