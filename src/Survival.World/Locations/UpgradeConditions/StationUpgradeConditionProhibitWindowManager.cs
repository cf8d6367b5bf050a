using Survival.Ui;

namespace Survival.Locations;

/// <summary>The popup that lists an upgrade's conditions.</summary>
public sealed class StationUpgradeConditionProhibitWindowManager(
    StationUpgradeConditionProhibitWindowView view,
    OnBack onBack,
    LocalizationManager texts
) : AbstractWindowManager(view), IOpen<StationUpgradeConditionProhibitViewValue>, IPopUp
{
    public void Open(StationUpgradeConditionProhibitViewValue value) =>
        view.Set(value.StationName, $"{texts.Get("Level.Name")}: {value.Level}", value.Conditions);

    public override void Listen() => view.Listen(onBack.Fire);
}
