using Survival.Ui;

namespace Survival.Locations;

/// <summary>The conditions of an upgrade, each ticked when it is met.</summary>
public sealed class StationUpgradeConditionProhibitWindowView : FramedPopup
{
    private readonly Label _level = Labels.Strong().Centered();
    private readonly Column _conditions = Parts.Well();

    public StationUpgradeConditionProhibitWindowView() =>
        Frame.With(_level, Labels.Muted("Base.Conditions").Centered(), _conditions);

    public void Listen(Action onClose) => CloseWith(onClose);

    public void Set(string station, string level, List<ConditionViewValue> conditions)
    {
        Frame.Title.Localize($"{station}.Name");
        _level.Text = level;
        _conditions.ClearChildren();
        _conditions.Add(conditions.Select(condition => new CheckedConditionView(condition)));
    }
}
