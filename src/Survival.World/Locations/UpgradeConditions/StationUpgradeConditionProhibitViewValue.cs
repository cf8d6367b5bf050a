using Survival.Ui;

namespace Survival.Locations;

/// <summary>An upgrade that has to wait, and why.</summary>
public sealed record StationUpgradeConditionProhibitViewValue(
    string StationName,
    int Level,
    List<ConditionViewValue> Conditions
);
