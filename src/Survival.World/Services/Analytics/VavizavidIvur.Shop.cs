/*
 * Reports what the player earns, spends and buys, and which offers are seen. Most methods shape
 * their arguments for the nesting in Send; FirstBuySend and SuperboxPrizeReceive pass a ready
 * dictionary straight to the analytics manager. Placements arrive as one string, and some methods
 * split it into levels.
 */
namespace Survival.Services;

// Coins, purchases and offers.
public sealed partial class VavizavidIvur
{
    private const string OfferShowedEventName = "ad.impression.offer";

    /// <summary>
    /// The members' names are sent in lower case, Hook as "hook", so renaming one changes the
    /// report.
    /// </summary>
    public enum TypeNewYearPurchases
    {
        Hook,
        Skin,
        Video,
        Small,
        Big,
    }

    public void OnDublonSubstract(string placement)
    {
        // "shop/coins" becomes placement: shop: coins. A placement of four or more pieces sends
        // nothing.
        if (placement.Split('/', '-', '.') is { Length: <= 3 } parts)
            Send("ad.coins.spend", ["placement", .. parts]);
    }

    public void OnDublonAdd(string? placement)
    {
        // At most two pieces are kept, and a dot does not split: "shop/day/3" gives placement:
        // shop: day. An empty or null placement sends nothing.
        if (!string.IsNullOrEmpty(placement))
            Send("ad.coins.get", ["placement", .. placement.Split('/', '-').Take(2)]);
    }

    public void AppwallCoinsGet() => Send("ad.appwall.coins.get");

    public void Purchase(string id, string placement)
    {
        PurchaseAnalytics("games.purchase", id, placement);
        Send("tracking.purchase");
    }

    // The backend expects the blank after "placement".
    private void PurchaseAnalytics(string header, string id, string placement) =>
        Send(
            header,
            id,
            new Dictionary<string, object> { ["userId"] = _identifiers.AnalyticsId, ["placement "] = placement }
        );

    public void FirstBuySend(string name, Dictionary<string, object> parameters) =>
        _analyticsManager.Event(name, parameters);

    public void SuperboxPrizeReceive(string item, int counter) =>
        _analyticsManager.Event("game.gacha", new() { ["drop"] = item, ["counter"] = counter });

    public void OfferShowed(string uid) => Send(OfferShowedEventName, "Other", uid);

    public void OfferShowedDublons(string uid, string placement)
    {
        // Two events go out. For "shop/coins" the first carries coins: shop, the second piece
        // being the key, and the next carries the whole string; pieces after the second are left
        // out of the first.
        Send(
            OfferShowedEventName,
            "Dublon",
            uid,
            placement.Split('/', '-') is [var first, var second, ..] ? GetDictionary(second, first) : placement
        );
        Send(OfferShowedEventName, "Dublon", uid, placement);
    }

    public void OfferShowedManyThings(string uid) => Send(OfferShowedEventName, "ManyItems", uid);

    public void OfferShowedTimeOffer(string uid) => Send(OfferShowedEventName, "TimeOffers", uid);

    public void OpenSpecialOffer() => Send("ab.show.windows");

    public void CloseSpecialOffer() => Send("ab.push.close");

    public void ClickOnPurchseInSpecialOffer() => Send("ab.push.purchase");

    /// <summary>Where the special offer's button stood is no longer reported.</summary>
    public void PlaceButtonSpecialOffer(string place) { }

    public void SendDailyReward(int day, string itemUid) => Send("DailyRewards", day, itemUid);

    public void NewYearPurchases(TypeNewYearPurchases type) => Send("games.christmas", LowerCase(type), "");

    public void NewYearBallsPurchases(TypeNewYearPurchases type) =>
        Send("games.christmas", "get_balls", LowerCase(type), "");
}
