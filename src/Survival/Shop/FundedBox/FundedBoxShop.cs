using Survival.Core;
using Survival.Inventory;
using Survival.Locations;
using Survival.Ui;

namespace Survival.Shop;

/// <summary>The prizes of the funded box, of which each level of the player opens one more.</summary>
public sealed class FundedBoxContainer(
    DropContainersData loot,
    AdvancedShopHelper helper,
    Lazy<IPlayerLevel> experience
)
{
    public const int MAX_PRIZES = 12;

    public int Level => experience.Value.PlayerLevel;

    /// <summary>Every prize in order, with freshly drawn quantities.</summary>
    public List<ItemForAdd> GetPrizes() =>
        [.. loot.GetAllPrizes("FundedBox").Take(MAX_PRIZES).Select(prize => helper.Line(prize.Item, prize.Quantity))];

    /// <summary>The open prizes as they are handed out: the hook never leaves the box.</summary>
    public List<ItemForAdd> GetOpenPrizes() =>
        [.. GetPrizes().Take(GetAmountPrizeForLevel(Level)).Where(prize => prize.Uid != "Hook")];

    /// <summary>How many prizes a player of this level has open: one a level, twelve at most.</summary>
    public static int GetAmountPrizeForLevel(int userLevel) => Math.Min(userLevel, MAX_PRIZES);

    /// <summary>The icon of the first closed prize; none past the last.</summary>
    public string GetNextItem(int userLevel) =>
        userLevel < MAX_PRIZES
            ? loot.GetAllPrizes("FundedBox").ElementAtOrDefault(userLevel)?.Item is { } uid
                ? helper.Line(uid, 1).Icon
                : ""
            : "";
}

/// <summary>Sells the funded box, once, at a price that rises with the player's level.</summary>
public sealed class FundedBoxShop(
    IDataService data,
    IAPsDataBase catalogue,
    MarketProxy market,
    WindowsController windows,
    AdvancedShopManager shop,
    LocalizationManager localization,
    FundedBoxContainer container
)
{
    private const string SAVE_KEY = "funded.box.already.buy";
    private const int LevelsPerTier = 3;

    private readonly IAPItem[] _tiers = Array.FindAll(catalogue.Iaps, row => row.Type == IAPsType.FundedBox);

    public bool IsBuy => data.GetBool(SAVE_KEY);

    private Action? _onBuySuccessful;

    /// <summary>Opens the box's window; <paramref name="onBuySuccessful"/> runs once the box has been bought from it.</summary>
    public void BuyFundedBox(Action onBuySuccessful) => windows.Open<FundedBoxWindowManager, Action>(onBuySuccessful);

    public string GetIapUid(int level) => _tiers[Math.Min(level / LevelsPerTier, _tiers.Length - 1)].Uid;

    public string GetPrice(int level) => market.Price(GetIapUid(level));

    public void Buy(int level, Action? onBuySuccessful = null)
    {
        _onBuySuccessful = onBuySuccessful;
        market.Buy(GetIapUid(level), OnBuyComplete, "funded_box_window");
    }

    public IAPItem[] GetIapItems() => _tiers;

    /// <summary>The box's icon: the first tier's.</summary>
    public string GetIcon() => _tiers[0].Icon;

    /// <summary>A box paid for while nobody waited: handed out unless the box was handed out already.</summary>
    public void DeliverOnce()
    {
        if (!IsBuy)
            Deliver();
    }

    private void OnBuyComplete(Goods goods, Response response)
    {
        if (!MarketResponse.IsSuccess(response))
            return;
        Deliver();
        _onBuySuccessful?.Invoke();
    }

    private void Deliver()
    {
        shop.GiveReward(new(container.GetOpenPrizes()), "FundedBox");
        shop.ShowSimpleRewardPurchasePopup(localization.Get("Purchase.SuccessSuperbox"), GetIcon());
        data.SetBool(SAVE_KEY, true);
        data.Save();
    }
}
