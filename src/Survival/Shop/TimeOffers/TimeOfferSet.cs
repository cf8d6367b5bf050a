using Survival.Core;
using Survival.Route;

namespace Survival.Shop;

/// <summary>The offers now on show, and the one that the window and the HUD icon show first.</summary>
public sealed class TimeOfferSet : IOffersOnShow
{
    public event Action<TimeOfferState>? OnAddOffer;
    public event Action<TimeOfferState>? OnRemoveOffer;

    private readonly HashSet<TimeOfferState> _offers = new(TimeOfferState.TimeOfferStateComparer);
    private readonly Observable<TimeOfferState?> _currentOffer = new("[TimeOfferSet].[_currentOffer]", true);

    /// <summary>A copy, so callers may change the set while walking it.</summary>
    public IReadOnlyList<TimeOfferState> Offers => [.. _offers];
    public Observable<TimeOfferState?> CurrentOffer => _currentOffer;

    // The flight's fuel check, which lives below the shop, asks through this whether an offer that its key starts,
    // as that offer's first start condition, is on show.
    bool IOffersOnShow.Shows(string startKey) =>
        Offers.Any(offer => offer.Settings.StartConditions.FirstOrDefault() == startKey);

    public bool ContainsOffer(TimeOfferState state) => _offers.Contains(state);

    public void AddOffer(TimeOfferState state)
    {
        _offers.Add(state);
        OnAddOffer?.Invoke(state);
    }

    public void RemoveOffer(TimeOfferState state)
    {
        _offers.Remove(state);
        OnRemoveOffer?.Invoke(state);
    }

    public void SetCurrent(string uid)
    {
        if (_offers.FirstOrDefault(offer => offer.Settings.Uid == uid) is { } offer)
            _currentOffer.SetValue(offer);
    }

    public void ClearCurrent() => _currentOffer.SetValue(null);
}
