using Survival.Core;
using Survival.Interaction;
using Survival.Inventory;
using Survival.Ui;

namespace Survival.Shop;

/// <summary>Something cannot be made for lack of items: the recipe, the missing uids, the placement.</summary>
public sealed class ThingsOfferNeed : Signal<string, List<string>, string>;

/// <summary>A product and the missing items that it is made for.</summary>
public sealed class NeedThingsWithPurchaseValue
{
    public string PurchaseUid = "";
    public List<string> NeedThings = [];
}

/// <summary>The products to offer for one recipe, in order of preference.</summary>
public sealed class ThingsOfferValue
{
    public string Recipe = "";
    public List<NeedThingsWithPurchaseValue> List = [];
}

/// <summary>Which product to offer for which recipe.</summary>
public sealed class ThingsOfferData : DownloadableScriptableObject
{
    [Stored]
    private List<ThingsOfferValue> _data = [];

    public ThingsOfferValue? Get(string recipe) => _data.Find(offer => offer.Recipe == recipe);
}

/// <summary>Answers a lack of ingredients with the offer that supplies them.</summary>
public sealed class ThingsOfferListener : IDisposable
{
    private readonly List<IDisposable> _subscriptions = [];

    private readonly ThingsOfferData _thingsOfferData;
    private readonly BackpacksOfferNeed _backpacksOfferNeed;
    private readonly KeyOfferNeed _keyOfferNeed;
    private readonly ThingsOfferManager _thingsOfferManager;
    private readonly WindowsController _windows;
    private string _placement = "";

    public ThingsOfferListener(
        ThingsOfferNeed need,
        ThingsOfferData thingsOfferData,
        BackpacksOfferNeed backpacksOfferNeed,
        KeyOfferNeed keyOfferNeed,
        ThingsOfferManager thingsOfferManager,
        WindowsController windows
    )
    {
        (_thingsOfferData, _backpacksOfferNeed, _keyOfferNeed, _thingsOfferManager, _windows) = (
            thingsOfferData,
            backpacksOfferNeed,
            keyOfferNeed,
            thingsOfferManager,
            windows
        );
        _subscriptions.Add(need.Subscribe(OnSignal));
    }

    public void OnSignal(string recipe, List<string> needThings, string placement)
    {
        if (recipe == AdvancedShopBuyer.BigBackpack)
        {
            _backpacksOfferNeed.Fire(true);
            return;
        }
        if (recipe == KnownItems.Key)
        {
            _keyOfferNeed.Fire();
            return;
        }
        if (_thingsOfferData.Get(recipe) is { List.Count: > 0 } value)
        {
            var purchaseUid = FindRightUid(value, needThings);
            _placement = placement;
            ShowWindow(purchaseUid);
            return;
        }
        Log.Error("Не найден офер для " + recipe + " для вещей " + needThings[0] + " и т.д.");
    }

    /// <summary>The first product made for exactly these items, or else the first.</summary>
    public static string FindRightUid(ThingsOfferValue value, List<string> needThings) =>
        (value.List.Find(candidate => TestNeedThingsValue(candidate, needThings)) ?? value.List[0]).PurchaseUid;

    /// <summary>As many things as are missing, every one of them missing; in any order.</summary>
    public static bool TestNeedThingsValue(NeedThingsWithPurchaseValue candidate, List<string> needThings) =>
        candidate.NeedThings.Count == needThings.Count && candidate.NeedThings.TrueForAll(needThings.Contains);

    public void ShowWindow(string purchaseUid) =>
        _windows.Open<ThingsOfferWindowManager, ThingsOfferWindowValue>(
            new()
            {
                PurchaseUId = purchaseUid,
                OnBuy = uid => _thingsOfferManager.BuyOffer(uid, _placement),
                OnClose = _thingsOfferManager.CloseOffer,
            }
        );

    public void Dispose()
    {
        _subscriptions.ForEach(subscription => subscription.Dispose());
        _subscriptions.Clear();
    }
}
