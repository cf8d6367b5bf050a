namespace Survival.Shop;

/// <summary>One offer at run time, made fresh from the saved record whenever it is asked for.</summary>
public sealed class TimeOfferState
{
    public TimeOfferState(TimeOfferSettings settings)
    {
        Settings = settings;
        ResetShowTime();
        SetLimit(settings.Limit);
    }

    public TimeOfferSettings Settings { get; }
    public string Uid => Settings.Uid;

    /// <summary>Seconds left in the current showing.</summary>
    public Observable<float> ObservableShowTime { get; } = new("[TimeOfferState].[_showTime]");

    /// <summary>Purchases left.</summary>
    public Observable<int> ObservableLimit { get; } = new("[TimeOfferState].[_limit]");
    public long StartShowTick { get; set; }
    public long StartCooldownTick { get; set; }
    public int ShowCounter { get; set; }
    public bool IsSoldOut => ObservableLimit.Value < 1;

    public void SetShowTime(float seconds) => ObservableShowTime.SetValue(seconds);

    public void SetLimit(int limit) => ObservableLimit.SetValue(limit);

    public void ResetShowTime() => SetShowTime(Settings.ShowTime);
}
