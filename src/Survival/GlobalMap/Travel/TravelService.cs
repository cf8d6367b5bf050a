using Survival.Core;

namespace Survival.GlobalMap;

public interface ITravelService
{
    TravelModel CrateTravel(LocationModel? startLoc, LocationModel endLoc, Route route);
    void UpdateTravel(TravelModel travel);
    void SaveTravel(TravelModel travel);
    TravelVo GetTravelVo();
    void SetUpTravel(TravelModel travel);
    void SetUpFastTravel(TravelModel travel);

    /// <summary>
    /// The energy that flies a way of so many seconds fast, in whole units as the buttons and the bar show them. The
    /// markers price the rest of a way by it before the travel that hurries exists, so that what a button shows is
    /// what that travel then takes.
    /// </summary>
    float PriceOf(float seconds);
}

/// <summary>Prices, times and stores travels.</summary>
public sealed class TravelService(EnergySystem energy, TravelState state, ITickService clock) : ITravelService
{
    public TravelModel CrateTravel(LocationModel? startLoc, LocationModel endLoc, Route route)
    {
        var travel = new TravelModel
        {
            Route = route,
            StartLocation = startLoc,
            EndLocation = endLoc,
        };
        UpdateTravel(travel);
        return travel;
    }

    public void UpdateTravel(TravelModel travel) => BuildTravel(travel);

    /// <summary>A normal travel takes the route's length over the destination's speed; a fast one costs energy for it.</summary>
    private void BuildTravel(TravelModel travel)
    {
        travel.Time = travel.Route.Distance / travel.EndLocation.TravelSpeed;
        travel.StartEnergyCoast = PriceOf(travel.Time);
        travel.MinTime = energy.GetMinTime(travel.StartEnergyCoast);
    }

    // Whole units: a fraction left over made "Fly fast: 5" take 6.
    public float PriceOf(float seconds) => MathF.Ceiling(energy.GetRequiredAmount(seconds));

    public void SaveTravel(TravelModel travel) => state.SetTravel(travel);

    public TravelVo GetTravelVo() => state.Vo;

    public void SetUpTravel(TravelModel travel)
    {
        travel.IsSpeedUp = false;
        SetUpTravelTicks(travel, (long)((double)travel.Time * TimeSpan.TicksPerSecond));
    }

    public void SetUpFastTravel(TravelModel travel)
    {
        travel.IsSpeedUp = true;
        SetUpTravelTicks(travel, (long)((double)travel.MinTime * TimeSpan.TicksPerSecond));
    }

    internal void SetUpTravelTicks(TravelModel travel, long deltaTicks)
    {
        var now = clock.GetTick();
        (travel.StartTick, travel.EndTick) = (now, now + deltaTicks);
    }
}
