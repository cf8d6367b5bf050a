/*
 * Hands the value it is opened with to its view for drawing, and fires the back signal when the
 * view is asked to close.
 */
using Survival.Ui;

namespace Survival.Locations;

/// <summary>The popup that lists an upgrade's conditions.</summary>
public sealed class StationUpgradeConditionProhibitWindowManager(
    StationUpgradeConditionProhibitWindowView view,
    OnBack onBack
) : AbstractWindowManager(view), IOpen<StationUpgradeConditionProhibitViewValue>, IPopUp
{
    public void Open(StationUpgradeConditionProhibitViewValue value) => view.Show(value);

    public override void Listen() => view.Listen(onBack.Fire);
}
