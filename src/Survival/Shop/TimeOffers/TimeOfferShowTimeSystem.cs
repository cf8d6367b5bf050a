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

    /// <summary>
    /// One step: ends the offers whose time is up and writes the record, also when none ended. Each offer's time
    /// left is counted again from the start of its showing in whole seconds. Taking off only the whole seconds
    /// since the last step would drop each step's fraction, and no step is a whole second long: the frame time
    /// reaches one second at the 61st frame, so a step comes every 1.017 s of wall clock and an hour's offer would
    /// still be on show a minute after its hour is over (and a step that comes a hair under a second takes off
    /// nothing).
    /// </summary>
    public void ReduceShowtime(IReadOnlyList<TimeOfferState> offers)
    {
        var now = ticks.GetTick();
        _lastTick = now;
        var expired = new List<TimeOfferState>();
        foreach (var offer in offers)
        {
            offer.SetShowTime(offer.Settings.ShowTime - (now - offer.StartShowTick) / TimeSpan.TicksPerSecond);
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
