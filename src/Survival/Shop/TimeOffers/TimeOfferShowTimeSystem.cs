namespace Survival.Shop;

/// <summary>Counts the offers on show down once a second and ends those whose time is up.</summary>
public sealed class TimeOfferShowTimeSystem(TimeOfferSet shown, ITickService ticks, TimeOfferCooldownService cooldown)
    : ITickable
{
    private float _timer;

    /// <summary>Counted from the start of the showing, so that no fraction of a second is lost between steps.</summary>
    public static void UpdateShowTime(TimeOfferState state, long now) =>
        state.SetShowTime(state.Settings.ShowTime - (now - state.StartShowTick) / TimeSpan.TicksPerSecond);

    public void Tick()
    {
        if ((_timer += Time.Delta) < 1)
            return;
        _timer = 0;
        var now = ticks.GetTick();
        foreach (var offer in shown.Offers)
        {
            UpdateShowTime(offer, now);
            if (offer.ObservableShowTime.Value > 0)
                continue;
            shown.RemoveOffer(offer);
            cooldown.StartCooldown(offer, now);
        }
        if (shown.Offers.Count == 0)
            shown.ClearCurrent();
    }
}
