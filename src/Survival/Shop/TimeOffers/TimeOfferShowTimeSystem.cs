using Survival.Core;

namespace Survival.Shop;

/// <summary>Counts the offers on show down once a second and ends those whose time is up.</summary>
public sealed class TimeOfferShowTimeSystem(
    TimeOfferSet shown,
    ITickService ticks,
    TimeOfferCooldownService cooldown,
    TimeOfferStates states
) : IInitializable, ITickable
{
    private float _timer;
    private long _lastTick;

    /// <summary>
    /// Counted from the start of the showing in whole seconds. A step taken a little under a second after the last
    /// would otherwise count nothing, and one a little over would lose the fraction, so the clock on show would
    /// fall behind the wall clock.
    /// </summary>
    public static void UpdateShowTime(TimeOfferState state, long now) =>
        state.SetShowTime(state.Settings.ShowTime - (now - state.StartShowTick) / TimeSpan.TicksPerSecond);

    /// <summary>The offers brought back at the start lose the whole seconds since their showing began.</summary>
    public void Initialize()
    {
        _lastTick = ticks.GetTick();
        foreach (var offer in shown.Offers)
            ReduceShowtime(offer, _lastTick - offer.StartShowTick);
    }

    public void Tick()
    {
        if ((_timer += Time.Delta) < 1)
            return;
        ReduceShowtime(shown.Offers);
        _timer = 0;
    }

    public void ReduceShowtime(TimeOfferState state, long elapsedTicks) =>
        state.SetShowTime(state.ObservableShowTime.Value - ticks.ConvertToSecond(elapsedTicks));

    /// <summary>One step: ends the offers whose time is up and writes the record, also when none ended.</summary>
    public void ReduceShowtime(IReadOnlyList<TimeOfferState> offers)
    {
        var now = ticks.GetTick();
        _lastTick = now;
        var expired = new List<TimeOfferState>();
        foreach (var offer in offers)
        {
            UpdateShowTime(offer, now);
            if (offer.ObservableShowTime.Value <= 0)
                expired.Add(offer);
        }
        foreach (var offer in expired)
        {
            shown.RemoveOffer(offer);
            cooldown.StartCooldown(offer, now, false);
        }
        states.SetOfferStates(expired);
        if (shown.Offers.Count == 0)
            shown.ClearCurrent();
    }

    public long GetDeltaTick(long tick)
    {
        var delta = tick - _lastTick;
        _lastTick = tick;
        return delta;
    }
}
