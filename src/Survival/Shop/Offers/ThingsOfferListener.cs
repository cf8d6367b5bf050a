using Survival.Core;
using Survival.Interaction;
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

    /// <summary>The first product made for exactly these items, or else the first.</summary>
    public string? FindRightUid(List<string> missing) =>
        (
            List.Find(candidate =>
                candidate.NeedThings.Count == missing.Count && candidate.NeedThings.TrueForAll(missing.Contains)
            ) ?? List.FirstOrDefault()
        )?.PurchaseUid;
}

/// <summary>Which product to offer for which recipe.</summary>
public sealed class ThingsOfferData : DownloadableScriptableObject
{
    public List<ThingsOfferValue> Offers = [];

    public ThingsOfferValue? Get(string recipe) => Offers.Find(offer => offer.Recipe == recipe);
}

/// <summary>Answers a lack of ingredients with the offer that supplies them.</summary>
public sealed class ThingsOfferListener : Subscriber
{
    public ThingsOfferListener(
        ThingsOfferNeed need,
        ThingsOfferData table,
        BackpacksOfferNeed backpackNeed,
        KeyOfferNeed keyNeed,
        WindowsController windows
    )
    {
        Keep(need.Subscribe(OnNeed));

        void OnNeed(string recipe, List<string> missing, string placement)
        {
            if (recipe == AdvancedShopBuyer.BigBackpack)
                backpackNeed.Fire(true);
            else if (recipe == KeysOfferWindowManager.KeyUid)
                keyNeed.Fire();
            else if (table.Get(recipe) is { List.Count: > 0 } value)
                windows.Open<ThingsOfferWindowManager, ThingsOfferWindowValue>(
                    new(value.FindRightUid(missing)!, placement)
                );
            else
                Log.Error($"Не найден офер для {recipe} для вещей {missing[0]} и т.д.");
        }
    }
}
