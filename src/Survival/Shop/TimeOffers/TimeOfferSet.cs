using Survival.Core;
using Survival.Route;

namespace Survival.Shop;

/// <summary>The offers now on show, and the one that the window and the HUD icon show first.</summary>
public sealed class TimeOfferSet : IOffersOnShow
{
    public event Action<TimeOfferState>? OnAddOffer;
    public event Action<TimeOfferState>? OnRemoveOffer;

    /// <summary>Replaced on every change, so callers may change the set while walking it.</summary>
    public IReadOnlyList<TimeOfferState> Offers { get; private set; } = [];
    public Observable<TimeOfferState?> CurrentOffer { get; } = new("[TimeOfferSet].[_currentOffer]");

    public TimeOfferState? Find(string uid) => Offers.FirstOrDefault(offer => offer.Uid == uid);

    /// <summary>Whether an offer whose first start condition is this key is on show.</summary>
    public bool Shows(string startKey) =>
        Offers.Any(offer => offer.Settings.StartConditions.FirstOrDefault() == startKey);

    public bool ContainsOffer(TimeOfferState state) => Offers.Contains(state, TimeOfferState.TimeOfferStateComparer);

    public void AddOffer(TimeOfferState state)
    {
        if (!ContainsOffer(state))
            Offers = [.. Offers, state];
        OnAddOffer?.Invoke(state);
    }

    public void RemoveOffer(TimeOfferState state)
    {
        Offers = [.. Offers.Where(offer => !TimeOfferState.TimeOfferStateComparer.Equals(offer, state))];
        OnRemoveOffer?.Invoke(state);
    }

    public void SetCurrent(string uid)
    {
        if (Find(uid) is { } offer)
            CurrentOffer.SetValue(offer);
    }

    public void ClearCurrent() => CurrentOffer.SetValue(null);
}
