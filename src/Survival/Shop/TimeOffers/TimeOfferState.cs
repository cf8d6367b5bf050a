using Survival.Core;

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

    /// <summary>Tells offers apart by their uid, so that two states made from one row count as one offer.</summary>
    public static readonly IEqualityComparer<TimeOfferState> TimeOfferStateComparer =
        new TimeOfferStateEqualityComparer();

    public readonly TimeOfferSettings Settings;

    /// <summary>Seconds left in the current showing.</summary>
    public Observable<float> ObservableShowTime { get; } = new("[TimeOfferState].[_showTime]", true);

    /// <summary>Purchases left.</summary>
    public Observable<int> ObservableLimit { get; } = new("[TimeOfferState].[_limit]", true);
    public long StartShowTick;
    public long StartCooldownTick;
    public int ShowCounter;

    public void SetShowTime(float seconds) => ObservableShowTime.SetValue(seconds);

    public void SetLimit(int limit) => ObservableLimit.SetValue(limit);

    public void ResetShowTime() => SetShowTime(Settings.ShowTime);

    /// <summary>Two states are the same offer when their rows share a uid.</summary>
    public override bool Equals(object? obj) => obj is TimeOfferState other && other.Settings.Uid == Settings.Uid;

    public override int GetHashCode() => Settings.Uid.GetHashCode();
}

/// <summary>Compares time offer states by the uid of their rows; an absent state equals nothing.</summary>
public sealed class TimeOfferStateEqualityComparer : IEqualityComparer<TimeOfferState>
{
    public bool Equals(TimeOfferState? x, TimeOfferState? y) =>
        x is not null && y is not null && x.Settings.Uid == y.Settings.Uid;

    public int GetHashCode(TimeOfferState state) => state.Settings.Uid.GetHashCode();
}
