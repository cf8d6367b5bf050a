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
) : AbstractWindowManager(view), IOpen<TravelModel>, IPopUp, ITickable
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

    public void Tick()
    {
        if (_isRemainingTimeNow)
            CheckRemainingTime();
    }

    public void CheckRemainingTime()
    {
        if (_travel is null)
            return;
        var ticks = respawn.RemainingTimeToRespawnResources(_travel.EndLocation.Uid);
        _isRemainingTimeNow = ticks > 0;
        view.ShowBlockRemainingTimeToRespawn(ticks > 0);
        if (ticks > 0)
            view.SetRemainingTimeToRespawn(TimeUtil.GetHMS(ticks));
    }

    public void Close()
    {
        if (_travel is { } travel)
            Close(travel);
    }

    public void HandleFlyClick()
    {
        if (_travel is { } travel)
            HandleFlyClick(travel);
    }

    public void HandleFlyFastClick()
    {
        if (_travel is { } travel)
            HandleFlyFastClick(travel);
    }

    private void Close(TravelModel travel)
    {
        statistics.Fire("window.close.flyloc", 1);
        statistics.Fire("window.close.flyloc." + travel.EndLocation.Uid, 1);
        onBack.Fire();
    }

    private void HandleFlyClick(TravelModel travel)
    {
        Close(travel);
        travel.IsSpeedUp = false;
        SetUpTravelTicks(travel, (long)((double)travel.Time * TimeSpan.TicksPerSecond));
        beginTravel.Fire(travel);
    }

    private void HandleFlyFastClick(TravelModel travel)
    {
        Close(travel);
        if (travel.StartEnergyCoast > energy.CurrAmount)
        {
            windows.Open<GlobalMapEnergyOfferWindowManager>();
            return;
        }
        energy.Spend(travel.StartEnergyCoast);
        travel.IsSpeedUp = true;
        SetUpTravelTicks(travel, (long)((double)travel.MinTime * TimeSpan.TicksPerSecond));
        beginTravel.Fire(travel);
        statistics.Fire("fly.speedUp", 1);
        if (QuestsChecker.IsQuestRun("SearchFourArtefacts"))
            statistics.Fire("all.in.one.start", 1);
    }

    // The travel service lives in the map's scene: its rule for the ticks, from now.
    private void SetUpTravelTicks(TravelModel travel, long deltaTicks)
    {
        var now = clock.GetTick();
        (travel.StartTick, travel.EndTick) = (now, now + deltaTicks);
    }
}
