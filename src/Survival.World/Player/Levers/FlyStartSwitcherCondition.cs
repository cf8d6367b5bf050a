using Survival.Building;
using Survival.Core;
using Survival.Crafting;
using Survival.Route;
using Survival.Ui;

namespace Survival.Player;

public sealed class FlyStartSwitcherCondition(PlayerStatus statuses, AlertsShow alerts) : ISwitcherCondition
{
    public TypeSwitchers Type => TypeSwitchers.FlightStart;

    public bool IsEnabled(bool withAlert)
    {
        List<string> reasons = [];
        if (!FlyManager.IsFly)
            reasons.Add("Need.Fly.ForFlight");
        if (FlyManager.IsFly && FlightEnergySaver.FLY_ENERGY < 1)
            reasons.Add("No.FlightEnergy");
        if (FlyManager.IsFly && (statuses.Hunger.Value < 1 || statuses.Thirst.Value < 1))
            reasons.Add("NoFlight.Hunger");
        if (withAlert)
            reasons.ForEach(reason => alerts.Fire(reason));
        return reasons.Count == 0 && !ReplaceSignals.IsReplace;
    }
}
