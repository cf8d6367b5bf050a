/*
 * Lets the energy lever be worked only while the flight energy is below its maximum; a caller that
 * passes withAlert also has the refusal announced and counted.
 */
using Survival.Core;
using Survival.Crafting;
using Survival.Route;
using Survival.Ui;

namespace Survival.Player;

public sealed class EnergyUpSwitcherCondition(FlightEnergyManager energy, AlertsShow alerts, StatisticsAdd statistics)
    : ISwitcherCondition
{
    public TypeSwitchers Type => TypeSwitchers.FlightEnergyUp;

    public bool IsEnabled(bool withAlert)
    {
        var isFull = energy.IsEnergyMax();
        if (isFull && withAlert)
        {
            alerts.Fire("Max.FlyEnergy.Now");
            statistics.Fire("flight_energy.max", 1);
        }
        return !isFull;
    }
}
