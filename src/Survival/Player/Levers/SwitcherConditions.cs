/*
 * Tells whether the burner, flight-energy and flight-start levers may be worked, one condition
 * class for each TypeSwitchers value. IsEnabled reads the present flight, fuel and status values
 * on every call and stores nothing, so an answer holds only for that moment. In the energy and
 * flight-start conditions withAlert affects only the messages, never the answer.
 */
using Survival.Building;
using Survival.Core;
using Survival.Crafting;
using Survival.Locations;
using Survival.Route;
using Survival.Ui;

namespace Survival.Player;

/// <summary>Decides whether one kind of lever may be worked now, and says why not.</summary>
public interface ISwitcherCondition
{
    TypeSwitchers Type { get; }

    bool IsEnabled(bool withAlert);
}

public sealed class BurnerSwitcherCondition(
    Lazy<FlyButtonManager> flyButton,
    Lazy<BurnerManager> burner,
    Lazy<NotEnoughFuel> notEnoughFuel,
    AlertsShow alerts
) : ISwitcherCondition
{
    public TypeSwitchers Type => TypeSwitchers.Burner;

    public bool IsEnabled(bool withAlert)
    {
        var isFree = !flyButton.Value.IsBlocked();
        // On a base the button's own state decides alone; the zone and fuel checks below are
        // passed over and no alert is raised.
        if (BaseLocationManager.ON_BASE_LOCATION_NOW)
            return isFree;
        if (FlyManager.IsFly && NonStopZonesManager.IsNonStopZoneNow)
        {
            alerts.Fire("NonStopZone.Now");
            return false;
        }
        // This block only explains a refusal that has already been decided. It needs a blocked
        // button and spent fuel together, and IsNotWithAlertConditions can still silence it.
        if (!isFree && withAlert && !flyButton.Value.IsNotWithAlertConditions() && FlyManager.IsFuelEnd)
        {
            alerts.Fire(burner.Value.IsEmpty() ? "Burner.No.Fuel" : "Burner.No.Fire");
            notEnoughFuel.Value.NotEnoughNow(false);
        }
        return isFree;
    }
}

public sealed class EnergyUpSwitcherCondition(
    Lazy<FlightEnergyManager> energy,
    AlertsShow alerts,
    StatisticsAdd statistics
) : ISwitcherCondition
{
    public TypeSwitchers Type => TypeSwitchers.FlightEnergyUp;

    public bool IsEnabled(bool withAlert)
    {
        var isFull = energy.Value.IsEnergyMax();
        // A silent query leaves the statistic alone, so only refusals asked for with an alert are
        // counted.
        if (isFull && withAlert)
        {
            alerts.Fire("Max.FlyEnergy.Now");
            statistics.Fire("flight_energy.max", 1);
        }
        return !isFull;
    }
}

public sealed class FlyStartSwitcherCondition(PlayerStatus statuses, AlertsShow alerts) : ISwitcherCondition
{
    public TypeSwitchers Type => TypeSwitchers.FlightStart;

    public bool IsEnabled(bool withAlert)
    {
        List<string> reasons = [];
        if (!FlyManager.IsFly)
            reasons.Add("Need.Fly.ForFlight");
        // The energy and hunger reasons are gathered only in flight, so on the ground the sole
        // alert is the one about needing to fly. In flight both can apply: energy 0 with thirst
        // 0.5 raises two alerts.
        if (FlyManager.IsFly && FlightEnergySaver.FLY_ENERGY < 1)
            reasons.Add("No.FlightEnergy");
        if (FlyManager.IsFly && (statuses.Hunger.Value < 1 || statuses.Thirst.Value < 1))
            reasons.Add("NoFlight.Hunger");
        if (withAlert)
            reasons.ForEach(reason => alerts.Fire(reason));
        // A replace in progress also refuses the lever, but adds no reason and so raises no alert.
        return reasons.Count == 0 && !ReplaceSignals.IsReplace;
    }
}
