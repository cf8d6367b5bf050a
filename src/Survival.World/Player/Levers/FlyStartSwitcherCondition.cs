/*
 * Decides whether the flight-start lever may be worked. IsEnabled combines hunger and thirst, the
 * shared flight state and energy, and a flag that three replace signals keep current from
 * construction until Dispose. A refusal fires alerts only when the caller asks for them.
 */
using Survival.Building;
using Survival.Core;
using Survival.Crafting;
using Survival.Route;
using Survival.Ui;

namespace Survival.Player;

public sealed class FlyStartSwitcherCondition : ISwitcherCondition, IDisposable
{
    private readonly PlayerStatus _statuses;
    private readonly AlertsShow _alerts;
    private readonly List<IDisposable> _subscriptions;

    // Building or replace mode is on.
    private bool _replaceNow;

    public FlyStartSwitcherCondition(PlayerStatus statuses, AlertsShow alerts, ReplaceSignals replace)
    {
        (_statuses, _alerts) = (statuses, alerts);
        _subscriptions =
        [
            replace.InitReplace.Subscribe(() => _replaceNow = true),
            replace.CraftBuilding.Subscribe(() => _replaceNow = true),
            replace.ResetReplace.Subscribe(() => _replaceNow = false),
        ];
    }

    public TypeSwitchers Type => TypeSwitchers.FlightStart;

    public bool IsEnabled(bool withAlert)
    {
        var isHungry = _statuses.Hunger.Value < 1 || _statuses.Thirst.Value < 1;
        var (isFly, energy) = (FlyManager.IsFly, FlightEnergySaver.FLY_ENERGY);
        // With food, water, flight and energy in order, only building or replace mode can still
        // refuse, and it does so without an alert even when withAlert is true.
        if (!isHungry && isFly && energy > 0)
            return !_replaceNow;
        if (!withAlert)
            return false;
        if (!isFly)
            _alerts.Fire("Need.Fly.ForFlight");
        else
        {
            // Both alerts can fire in one call, for low energy and for hunger or thirst.
            if (energy < 1)
                _alerts.Fire("No.FlightEnergy");
            if (isHungry)
                _alerts.Fire("NoFlight.Hunger");
        }
        return false;
    }

    public void Dispose() => _subscriptions.ForEach(subscription => subscription.Dispose());
}
