using Survival.Crafting;
using Survival.Locations;
using Survival.Route;
using Survival.Ui;

namespace Survival.Player;

public sealed class BurnerSwitcherCondition(
    FlyButtonManager flyButton,
    BurnerManager burner,
    NotEnoughFuel notEnoughFuel,
    AlertsShow alerts
) : ISwitcherCondition
{
    public TypeSwitchers Type => TypeSwitchers.Burner;

    /// <summary>
    /// On the base the lever leaves for the map, elsewhere it lifts the raft or lands it: one "Take off or land" for
    /// all three left a player not knowing why it went to the map at the camp and only rose at the Oasis.
    /// </summary>
    public string CaptionKey =>
        BaseLocationManager.ON_BASE_LOCATION_NOW ? "Lever.Burner.Map"
        : FlyManager.IsFly ? "Lever.Burner.Land"
        : "Lever.Burner.TakeOff";

    public bool IsEnabled(bool withAlert)
    {
        var isFree = !flyButton.IsBlocked();
        if (BaseLocationManager.ON_BASE_LOCATION_NOW)
            return isFree;
        if (FlyManager.IsFly && NonStopZonesManager.IsNonStopZoneNow)
        {
            alerts.Fire("NonStopZone.Now");
            return false;
        }
        if (!isFree && withAlert && !flyButton.IsNotWithAlertConditions() && FlyManager.IsFuelEnd)
        {
            alerts.Fire(burner.IsEmpty() ? "Burner.No.Fuel" : "Burner.No.Fire");
            notEnoughFuel.NotEnoughNow(false);
        }
        return isFree;
    }
}
