/*
 * Decides whether a building may be upgraded and opens the window that fits.
 * UpgradeOrdinaryBuilding first asks OpenProhibitWindow, which returns true after showing the
 * conditions of a refused upgrade. Otherwise it selects the station and shows either the countdown
 * of a running upgrade or the upgrade window. A refusal travels as a view value to the window
 * manager, which formats the level, and on to the view, which builds a row for each condition.
 */
using Survival.Crafting;
using Survival.Ui;

namespace Survival.Locations;

/// <summary>An upgrade that has to wait, and why.</summary>
public sealed record StationUpgradeConditionProhibitViewValue(
    string StationName,
    int Level,
    List<ConditionViewValue> Conditions
);

/// <summary>Lets an upgrade go ahead, or shows what it still waits for.</summary>
public sealed class StationUpgradeConditionProhibitManager(
    BaseBuildingsSaver buildings,
    IStationUpgradeConditions conditions,
    WindowsController windows,
    Lazy<StationManager> stations,
    Lazy<StationUpgradeSpeedUpManager> running
)
{
    /// <returns>Whether the upgrade was refused.</returns>
    public bool OpenProhibitWindow(string station, int level)
    {
        if (conditions.IsConditionsDone(station, level))
            return false;
        windows.Open<StationUpgradeConditionProhibitWindowManager, StationUpgradeConditionProhibitViewValue>(
            new(station, level, conditions.GetConditionsForView(station, level))
        );
        return true;
    }

    public void UpgradeOrdinaryBuilding(string building)
    {
        // A building at level 2 is checked against the conditions for level 3, but the station is
        // then selected with its present level, 2.
        var level = buildings.GetLevel(building);
        if (OpenProhibitWindow(building, level + 1))
            return;
        // ShowCountdown reads the current station, so this selection has to come before it.
        stations.Value.SetStationByName(building, level);
        // The upgrade window gets ShowCountdown as its callback too. The flag passed to it is
        // ignored, because ShowCountdown checks for a running upgrade itself.
        if (!ShowCountdown())
            windows.Open<UpgradeStationManager, Action<bool>>(_ => ShowCountdown());
    }

    // An upgrade that is under way must not be paid for again.
    private bool ShowCountdown()
    {
        // False means that no station is selected or that it has no upgrade running, so the caller
        // goes on to the upgrade window.
        if (stations.Value.Current is not { } station || !running.Value.UpgradeNow(station))
            return false;
        running.Value.SpeedUpWindowShow(station);
        return true;
    }
}

/// <summary>The popup that lists an upgrade's conditions.</summary>
public sealed class StationUpgradeConditionProhibitWindowManager(
    StationUpgradeConditionProhibitWindowView view,
    OnBack onBack,
    LocalizationManager texts
) : AbstractWindowManager(view), IOpen<StationUpgradeConditionProhibitViewValue>, IPopUp
{
    /// <summary>
    /// The station name goes on as part of a key that the view localizes, while the level is
    /// finished text by then.
    /// </summary>
    public void Open(StationUpgradeConditionProhibitViewValue value) =>
        view.Set(value.StationName, $"{texts.Get("Level.Name")}: {value.Level}", value.Conditions);

    public override void Listen() => view.Listen(onBack.Fire);
}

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
        // The same view is filled at each opening, so the rows of the previous upgrade have to go
        // first.
        _conditions.ClearChildren();
        _conditions.Add(conditions.Select(condition => new CheckedConditionView(condition)));
    }
}

/// <summary>One condition and its tick.</summary>
public sealed class CheckedConditionView : Row
{
    public CheckedConditionView(ConditionViewValue condition) =>
        this.With(
            new Image(condition.Done ? Icons.Check : Icons.Lock, Sizes.IconSmall)
            {
                Color = condition.Done ? Theme.Good : Theme.Muted,
            },
            Labels.Body(condition.Localization).Grow()
        );
}
