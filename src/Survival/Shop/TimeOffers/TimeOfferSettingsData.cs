using Survival.Core;

namespace Survival.Shop;

/// <summary>The offers that go on show for a while when something happens in the game.</summary>
public sealed class TimeOfferSettingsData : DownloadableScriptableObject
{
    [Stored]
    private List<TimeOfferSettings> _offers = [];

    /// <summary>The rows in the table's order; every look-up takes the first that matches.</summary>
    [NotStored]
    public IReadOnlyList<TimeOfferSettings> Offers => _offers;
}

/// <summary>One time offer. Times are in seconds.</summary>
public sealed class TimeOfferSettings
{
    public string Uid = "";

    /// <summary>The statistics keys that start it.</summary>
    public List<string> StartConditions = [];
    public bool IsRepeatAllowed;
    public int ShowTime;
    public int CooldownTime;

    /// <summary>How many times it can be bought in all.</summary>
    public int Limit;

    /// <summary>The catalogue row that it sells, with exactly 3 or 6 rewards.</summary>
    public string UidShop = "";

    /// <summary>Carried by the table for other uses; the offer does not read it.</summary>
    public string UidShopAfterPurchase = "";

    /// <summary>Carried by the table for other uses; the offer does not read it.</summary>
    public string UidShopEndTime = "";

    public string Image = "";

    /// <summary>A sprite behind the picture; empty for none.</summary>
    public string Background = "";

    /// <summary>The offer's view template in the offers' window folder.</summary>
    public string Prefab = "";

    /// <summary>The look of its HUD icon (one view draws every icon, with this sprite); empty for no icon.</summary>
    public string IconPrefab = "";

    public string TabLocalizationKey = "";
}

/// <summary>Looks offers up in the table.</summary>
public interface ITimeOfferSettingsService
{
    TimeOfferSettings? GetOfferByStartCondition(string key);
    TimeOfferSettings? GetOfferByUid(string uid);
    IReadOnlyList<TimeOfferSettings> GetAllOffers();
}

/// <inheritdoc />
public sealed class TimeOfferSettingsService(TimeOfferSettingsData table) : ITimeOfferSettingsService
{
    public TimeOfferSettings? GetOfferByStartCondition(string key) =>
        table.Offers.FirstOrDefault(offer => offer.StartConditions.Contains(key));

    public TimeOfferSettings? GetOfferByUid(string uid) => table.Offers.FirstOrDefault(offer => offer.Uid == uid);

    public IReadOnlyList<TimeOfferSettings> GetAllOffers() => table.Offers;
}
