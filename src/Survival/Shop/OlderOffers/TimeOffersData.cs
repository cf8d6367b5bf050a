using Survival.Core;

namespace Survival.Shop;

/// <summary>The older time offers: one event each, counted in minutes.</summary>
public sealed class TimeOffersData : DownloadableScriptableObject
{
    private List<TimeOffer> _data = [];

    /// <summary>The rows, as the content fills them.</summary>
    public List<TimeOffer> Data
    {
        get => _data;
        set => _data = value;
    }

    public List<TimeOffer> Get() => _data;
}

/// <summary>A row of the table, and the saved form of an active offer.</summary>
public sealed class TimeOffer
{
    public string ShopUid = "";

    /// <summary>Minutes.</summary>
    public int Duration;
    public string StartEvent = "";
    public TimeOfferType Type;

    /// <summary>The tick at which it started; 0 once it was ended.</summary>
    public long ActivateTime;

    /// <summary>The sprite of its HUD button, taken from the graphics when the button is made.</summary>
    public string Icon = "";
}

public enum TimeOfferType
{
    Once,
    EveryEvent,
}

/// <summary>The HUD icons and windows of the older offers.</summary>
public sealed class TimeOffersGraphics
{
    private List<TimeOfferGraphic> _data = [];

    /// <summary>The rows, as the content fills them.</summary>
    public List<TimeOfferGraphic> Data
    {
        get => _data;
        set => _data = value;
    }

    public TimeOfferGraphic Get(string uid)
    {
        if (_data.Find(graphic => graphic.ShopUid == uid) is { } found)
            return found;
        Log.Error("не найдено подходящей графики для оффера " + uid);
        return _data[0];
    }
}

/// <summary>One offer's icon, and the template of its window among the offer windows.</summary>
public sealed class TimeOfferGraphic
{
    public string ShopUid { get; set; } = "";
    public string Icon { get; set; } = "";
    public string WindowName { get; set; } = "";
}

/// <summary>Counts an older offer down.</summary>
public sealed class TimeOfferHelper(BaseTimeProvider time)
{
    /// <summary>In ticks; zero or less once the offer has run out.</summary>
    public long GetRemainingTime(TimeOffer offer) =>
        offer.Duration * 60 * 10_000_000L + offer.ActivateTime - time.GetTicks();
}
