/*
 * Runs the card of one destination, from opening it to launching the flight. Open stores the
 * travel that the other methods read, so it has to come first. Both fly handlers close the card,
 * stamp the travel with start and end ticks and fire the begin signal; the fast one does so only
 * if the energy suffices. Meanwhile Tick keeps the respawn countdown current.
 */
using Survival.Core;
using Survival.Locations;
using Survival.Quests;
using Survival.Ui;

namespace Survival.GlobalMap;

/// <summary>Describes a destination and starts the travel there: slowly for nothing, or fast for energy.</summary>
public sealed class TravelWindowManager(
    TravelWindowView view,
    EnergySystem energy,
    ITickService clock,
    StatisticsAdd statistics,
    MapLocationTimeRespawnSaver respawn,
    WindowsController windows,
    BeginTravelSignal beginTravel,
    OnBack onBack
) : AbstractWindowManager(view), IOpen<TravelModel>, IPopUp, IDisposable, ITickable
{
    /// <summary>The quest of the first travel, which has to be flown at the normal pace.</summary>
    internal const string FirstFlight = "FlyToLoc";

    private TravelModel? _travel;
    private bool _isRemainingTimeNow;

    public void Open(TravelModel travel)
    {
        _travel = travel;
        view.Init(travel);
        statistics.Fire("window.open.flyloc." + travel.EndLocation.Uid, 1);
        CheckRemainingTime();
    }

    public override void Listen() => view.Listen(Close, HandleFlyClick, HandleFlyFastClick);

    public void Dispose() => view.Unlisten();

    public void Tick()
    {
        if (_isRemainingTimeNow)
            CheckRemainingTime();
    }

    public void CheckRemainingTime()
    {
        var ticks = respawn.RemainingTimeToRespawnResources(_travel!.EndLocation.Uid);
        // Once the time runs out the row is hidden and Tick stops asking, until another Open
        // checks again.
        _isRemainingTimeNow = ticks > 0;
        view.ShowBlockRemainingTimeToRespawn(ticks > 0);
        if (ticks > 0)
            view.SetRemainingTimeToRespawn(TimeUtil.GetHMS(ticks));
    }

    public void Close()
    {
        statistics.Fire("window.close.flyloc", 1);
        statistics.Fire("window.close.flyloc." + _travel!.EndLocation.Uid, 1);
        onBack.Fire();
    }

    public void HandleFlyClick()
    {
        Close();
        // Close leaves _travel in place, so it can still be read here.
        var travel = _travel!;
        travel.IsSpeedUp = false;
        // The product is taken in double because a float would round large tick counts: 90 seconds
        // become 900,000,000 ticks.
        SetUpTravelTicks(travel, (long)((double)travel.Time * TimeSpan.TicksPerSecond));
        beginTravel.Fire(travel);
    }

    public void HandleFlyFastClick()
    {
        Close();
        var travel = _travel!;
        // Having exactly the price is enough. With less, nothing is spent and no travel begins;
        // the offer window opens in place of the closed card.
        if (travel.StartEnergyCoast <= energy.CurrAmount)
        {
            energy.Spend(travel.StartEnergyCoast);
            travel.IsSpeedUp = true;
            SetUpTravelTicks(travel, (long)((double)travel.MinTime * TimeSpan.TicksPerSecond));
            beginTravel.Fire(travel);
            statistics.Fire("fly.speedUp", 1);
            if (QuestsChecker.IsQuestRun("SearchFourArtefacts"))
                statistics.Fire("all.in.one.start", 1);
        }
        else
            windows.Open<GlobalMapEnergyOfferWindowManager>();
    }

    // The travel service lives in the map's scene: its rule for the ticks, from now.
    private void SetUpTravelTicks(TravelModel travel, long deltaTicks)
    {
        // The clock is read once, so that the two ticks differ by exactly deltaTicks.
        var now = clock.GetTick();
        (travel.StartTick, travel.EndTick) = (now, now + deltaTicks);
    }
}
