namespace Survival.GlobalMap;

public interface ITravelService
{
    TravelModel CrateTravel(LocationModel? startLoc, LocationModel endLoc, Route route);
    void UpdateTravel(TravelModel travel);
    void SaveTravel(TravelModel travel);
    TravelVo GetTravelVo();
    void SetUpTravel(TravelModel travel);
    void SetUpFastTravel(TravelModel travel);
}

/// <summary>Prices, times and stores travels.</summary>
public sealed class TravelService(EnergySystem energy, TravelState state, ITickService clock) : ITravelService
{
    public TravelModel CrateTravel(LocationModel? startLoc, LocationModel endLoc, Route route)
    {
        var travel = new TravelModel(route, startLoc, endLoc);
        UpdateTravel(travel);
        return travel;
    }

    public void UpdateTravel(TravelModel travel)
    {
        travel.Time = travel.Route.Distance / travel.EndLocation.TravelSpeed;
        // Priced in whole units, as the button and the bar show them: a fraction left over made "Fly fast: 5" take 6.
        travel.StartEnergyCoast = MathF.Ceiling(energy.GetRequiredAmount(travel.Time));
        travel.MinTime = energy.GetMinTime(travel.StartEnergyCoast);
    }

    public void SaveTravel(TravelModel travel) => state.SetTravel(travel);

    public TravelVo GetTravelVo() => state.Vo;

    public void SetUpTravel(TravelModel travel) => travel.SetUp(clock.GetTick(), fast: false);

    public void SetUpFastTravel(TravelModel travel) => travel.SetUp(clock.GetTick(), fast: true);
}
