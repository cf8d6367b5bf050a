using Survival.Interaction;
using Survival.Inventory;
using Survival.Services;
using Survival.Ui;

namespace Survival.Shop;

/// <summary>A lock wants a key that the player does not have.</summary>
public sealed class KeyOfferNeed : Signal;

/// <summary>Opens the offer of keys when one is needed.</summary>
public sealed class KeyOfferListener : IDisposable
{
    private readonly List<IDisposable> _subscriptions = [];

    public KeyOfferListener(KeyOfferNeed need, WindowsController windows) =>
        _subscriptions.Add(need.Subscribe(windows.Open<KeysOfferWindowManager>));

    public void Dispose()
    {
        _subscriptions.ForEach(subscription => subscription.Dispose());
        _subscriptions.Clear();
    }
}

/// <summary>Sells keys in bunches of several sizes.</summary>
public sealed class KeysOfferWindowManager(
    KeysOfferWindowView view,
    IAPsDataBase catalogue,
    AdvancedShopHelper helper,
    AdvancedShopManager shop,
    LocalizationManager localization,
    VavizavidIvur analytics,
    OnBack back
) : AbstractWindowManager(view), IPopUp
{
    public const string KeyUid = KnownItems.Key;
    public const string IAPUid = "key_offer";

    private const int Blocks = 3;

    public override void Show()
    {
        base.Show();
        analytics.OfferShowed(IAPUid);
    }

    public override void Listen()
    {
        var rows = catalogue.GetAll.Where(row => row.Rewards is [{ Product.Uid: KeyUid }, ..]).Take(Blocks);
        view.Show(
            localization.Get("Keys.Header"),
            rows.Select(Choice),
            uid => shop.Buy(uid, IAPUid, OnBuyResult),
            back.Fire
        );
    }

    private ShopChoice Choice(IAPItem row)
    {
        var keys = row.Rewards[0];
        var word = localization.Get(FindRightKeyName(keys.Amount));
        var bonus =
            keys.AmountFree == 0 ? "" : $"+{keys.AmountFree} {localization.Get("Shop.ForFree")}".ToUpperInvariant();
        return new(row.Uid, row.Icon, $"{keys.Amount} {word}", new ShopPrice(helper.GetPrice(row.Uid)), bonus);
    }

    /// <summary>The text key of the word for this many keys, chosen by the last digit alone.</summary>
    public static string FindRightKeyName(int quantity) =>
        (quantity % 10) switch
        {
            1 => "Keys.Txt1",
            2 or 3 or 4 => "Keys.Txt2",
            _ => "Keys.Txt3",
        };

    private void OnBuyResult(Response response)
    {
        if (MarketResponse.IsSuccess(response))
            back.Fire();
    }
}

/// <summary>The bunches of keys.</summary>
public sealed class KeysOfferWindowView : ShopChoiceWindow;
