using Survival.Core;

namespace Survival.Shop;

/// <summary>The offers that go on show for a while when something happens in the game.</summary>
public sealed class TimeOfferSettingsData : DownloadableScriptableObject
{
    [Stored]
    private List<TimeOfferSettings> _offers = [];

    /// <summary>The rows in the table's order; every look-up takes the first that matches.</summary>
    [NotStored]
    public IReadOnlyList<TimeOfferSettings> Offers
    {
        get => _offers;
        init => _offers = [.. value];
    }
}

/// <summary>One time offer. Times are in seconds.</summary>
public sealed class TimeOfferSettings
{
    public string Uid { get; set; } = "";

    /// <summary>The statistics keys that start it.</summary>
    public List<string> StartConditions { get; set; } = [];
    public bool IsRepeatAllowed { get; set; }
    public int ShowTime { get; set; }
    public int CooldownTime { get; set; }

    /// <summary>How many times it can be bought in all.</summary>
    public int Limit { get; set; }

    /// <summary>The catalogue row that it sells, with exactly 3 or 6 rewards.</summary>
    public string UidShop { get; set; } = "";

    /// <summary>Carried by the table for other uses; the offer does not read it.</summary>
    public string UidShopAfterPurchase { get; set; } = "";

    /// <summary>Carried by the table for other uses; the offer does not read it.</summary>
    public string UidShopEndTime { get; set; } = "";

    public string Image { get; set; } = "";

    /// <summary>A sprite behind the picture; empty for none.</summary>
    public string Background { get; set; } = "";

    /// <summary>The offer's view template. One view draws every offer here, so the name is carried, not read.</summary>
    public string Prefab { get; set; } = "";

    /// <summary>The look of its HUD icon (one view draws every icon, with this sprite); empty for no icon.</summary>
    public string IconPrefab { get; set; } = "";

    public string TabLocalizationKey { get; set; } = "";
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
