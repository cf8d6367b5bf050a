namespace Survival.Shop;

/// <summary>Starts the older offers on their events, keeps a HUD button for the newest and ends them when their time is up.</summary>
public sealed class TimeOffersManager(
    TimeOffersData table,
    TimeOffersGraphics graphics,
    TimeOfferIconPanel panel,
    IDataService data,
    BaseTimeProvider time,
    TimeOfferHelper helper,
    WindowsController windows,
    StatisticsHappened happened,
    TimeOfferEnd ended
) : Subscriber, IInitializable, ITickable
{
    public const string SAVE_KEY = "time.offers.save";

    private readonly ActiveOffers _active = data.GetObject<ActiveOffers>(SAVE_KEY) ?? new();

    public void Initialize()
    {
        Keep(happened.Subscribe((key, _) => OnEvent(key)), ended.Subscribe(End));
        panel.Listen(() => OpenWindow(_active.Offers[^1]));
    }

    public void Tick()
    {
        // An offer of the kind Once stays in the list, so that it never starts again.
        if (
            _active.Offers.RemoveAll(offer =>
                offer.Type == TimeOfferType.EveryEvent && helper.GetRemainingTime(offer) < 1
            ) > 0
        )
            Save();
        if (_active.Offers.LastOrDefault() is { } newest && helper.GetRemainingTime(newest) is var left and >= 1)
            panel.Set(graphics.Get(newest.ShopUid).Icon, (int)(left / TimeSpan.TicksPerSecond));
        else
            panel.Set(null, 0);
    }

    private void OnEvent(string key)
    {
        if (
            table.Data.Find(row => row.StartEvent == key) is not { } offer
            || _active.Offers.Exists(other => other.ShopUid == offer.ShopUid)
        )
            return;
        offer.ActivateTime = time.GetTicks();
        _active.Offers.Add(offer);
        Save();
        OpenWindow(offer);
    }

    private void OpenWindow(TimeOffer offer) =>
        windows
            .Window<OneItemOfferManager, OneItemOfferManager.OneItemOfferValue>()
            .Fire(new(offer.ShopUid, () => End(offer.ShopUid), BigIcon: true));

    private void End(string uid)
    {
        _active.Offers.Find(offer => offer.ShopUid == uid)?.ActivateTime = 0;
        Save();
    }

    private void Save()
    {
        data.SetObject(SAVE_KEY, _active);
        data.Save();
    }

    /// <summary>The saved record.</summary>
    public sealed class ActiveOffers
    {
        public List<TimeOffer> Offers = [];
    }
}

/// <summary>The HUD button of the newest older offer.</summary>
public sealed class TimeOfferIconPanel : TimeOfferIconView;
