using Survival.Ui;

namespace Survival.Locations;

/// <summary>An upgrade that has to wait, and why.</summary>
public sealed class StationUpgradeConditionProhibitViewValue(
    string stationName,
    int level,
    List<ConditionViewValue> conditions
)
{
    public string StationName = stationName;
    public int Level = level;
    public List<ConditionViewValue> Conditions = conditions;
}
