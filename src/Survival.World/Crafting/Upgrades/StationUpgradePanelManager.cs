/*
 * Drives the upgrade strip of one station. Init takes the station with its entries for level and
 * timer id, picks the view's block for the station's kind and calls Step, which redraws the strip
 * from those entries and the timer. Listen binds nothing without a station, so Init has to come
 * first. The upgrade button leads to the window of UpgradeStationManager unless a condition
 * prohibits it, and the speed-up button leads to StationUpgradeSpeedUpManager.
 */
using Survival.Core;
using Survival.Inventory;
using Survival.Locations;
using Survival.Ui;

namespace Survival.Crafting;

/// <summary>The strip that shows a station's level and its running upgrade, and leads to the next one.</summary>
public sealed class StationUpgradePanelManager(
    StationUpgradePanelView view,
    StationUpgradeSpeedUpManager speedUp,
    WindowsController windows,
    GameTimer timer,
    Lazy<StationUpgradeConditionProhibitManager> conditions,
    ExtraSettings settings,
    OnBack back
) : AbstractPanelManager(view), IStepable
{
    private readonly StationUpgradePanelView _view = view;
    private readonly StationUpgradeSpeedUpManager _speedUp = speedUp;
    private readonly WindowsController _windows = windows;
    private readonly GameTimer _timer = timer;
    private readonly Lazy<StationUpgradeConditionProhibitManager> _conditions = conditions;
    private readonly ExtraSettings _settings = settings;
    private readonly OnBack _onBack = back;
    private StationInstance? _station;
    private LongEntry? _level;
    /// <summary>
    /// Holds the id of the upgrade's timer, not a count; 0 means that no upgrade is running.
    /// </summary>
    private LongEntry? _processCount;

    public override string Uid => "StationUpgrade";
    public bool IsPaused => !_view.SceneObject.IsActive;

    private long Level => _level?.Value ?? 0;
    private long ProcessCount => _processCount?.Value ?? 0;

    /// <summary>
    /// With a null station the view stays as it was last drawn, because Step then returns at once.
    /// </summary>
    public void Init(StationInstance? station)
    {
        _station = station;
        (_level, _processCount) = (station?.Entry(StationEntries.Level), station?.Entry(StationEntries.ProcessCount));
        if (station is not null)
        {
            _view.SetBlock(station.Kind);
            _view.SetName(station.Name);
        }
        Step();
    }

    public override void Listen()
    {
        // The speed-up handler keeps this very station, while OnUpgrade reads the field at each
        // click, so Init with another station calls for a new Listen.
        if (_station is { } station)
            _view.Listen(OnUpgrade, () => _speedUp.SpeedUpWindowShow(station));
    }

    public void Step()
    {
        if (_station is not { } station)
            return;
        var block = _view.Block;
        _view.SetLevel((int)Level + 1);
        // Level counts from 0 and the entry for level 1 is no step up: entries for levels 1, 2 and
        // 3 give a count of 2, so a stored 2, shown as 3, is the top.
        if (Level >= station.Upgrades.Count(upgrade => upgrade.Level != 1))
        {
            (block.MaxLevelPanel.Visible, block.OrdinaryPanel.Visible, block.UpgradeNowPanel.Visible) = (
                true,
                false,
                false
            );
            return;
        }
        block.MaxLevelPanel.Visible = false;
        if (ProcessCount == 0)
        {
            (block.OrdinaryPanel.Visible, block.UpgradeNowPanel.Visible) = (true, false);
            block.UpgradeButton.Visible = StoryProgress.TutorialDone;
            return;
        }
        var (remaining, elapsed) = (_timer.GetRemainingTime((int)ProcessCount), _timer.GetTime((int)ProcessCount));
        // With no such countdown both are 0, and the share is not a number: the upgrade counts as not running.
        var progress = Math.Min(elapsed / (remaining + elapsed), 1);
        // 30 seconds gone and 90 left give 0.25, a running upgrade.
        if (progress is > 0 and < 1)
        {
            block.RemainingTime.Text = TimeUtil.GetHMS((int)remaining);
            block.SpeedUpButton.Visible = remaining > _settings.StationMinSecondForUpgrade;
            (block.UpgradeNowPanel.Visible, block.OrdinaryPanel.Visible) = (true, false);
        }
        else
        {
            block.SpeedUpButton.Visible = false;
            (block.OrdinaryPanel.Visible, block.UpgradeNowPanel.Visible) = (true, false);
        }
    }

    private void OnUpgrade()
    {
        // The check gets the next level as players see it: a stored 0 is shown as 1, so 2 is
        // passed. A true result ends the click here.
        if (_station is not { } station || _conditions.Value.OpenProhibitWindow(station.Name, (int)Level + 2))
            return;
        _windows
            .Window<UpgradeStationManager, Action<bool>>()
            .Fire(started =>
            {
                // UpgradeStationManager has already fired back for its own window, so a started
                // upgrade goes back a second time and a cancelled one does not.
                if (started)
                    _onBack.Fire();
            });
    }
}
