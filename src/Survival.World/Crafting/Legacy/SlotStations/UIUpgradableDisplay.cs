/*
 * Shows progress from one level to the next, with buttons to upgrade or speed up, or a single
 * label at the top level. SetLevel brings back the bar and level numbers, SetProgress picks the
 * buttons from the progress value, and SetMaxLevel hides all of that. The upgrade callback is
 * stored by Listen and reaches its button only through EnableUpgradeButton.
 */
using Survival.Interaction;
using Survival.Player;
using Survival.Ui;

namespace Survival.Crafting;

/// <summary>A level with the way to the next: the bar, the upgrade and speed-up buttons, and the time left.</summary>
public sealed class UIUpgradableDisplay : Column
{
    private readonly Label _prevLevel = Labels.Number();
    private readonly Label _nextLevel = Labels.Number();
    private readonly ProgressBar _progressBar = new(Theme.Teal, ProgressBar.Regular);
    private readonly UISimpleButton _upgradeEnabled = Buttons
        .Primary("Buttons.Upgrade", Icons.Upgrade)
        .Named("Upgrade");
    private readonly UISimpleButton _speedUp = Buttons.Good("Station.SpeedUp", Icons.Fast).Named("SpeedUp");
    private readonly Label _remainingTimeForUpgrade = Labels.Small();
    private readonly Label _maxLevel = Labels.Heading("Station.MaxLevel").Hidden();
    /// <summary>
    /// Held between Listen and Unlisten; null means there is nothing to bind.
    /// </summary>
    private Action? _onUpgrade;

    public UIUpgradableDisplay()
        : base(Ui.Gap.Small) =>
        this.With(
            new Row(Ui.Gap.Small) { _prevLevel, _progressBar.Grow(), _nextLevel }.Aligned(Align.Center),
            _maxLevel,
            new Row(Ui.Gap.Small) { _remainingTimeForUpgrade, new Spacer(), _speedUp, _upgradeEnabled }
        );

    public void Listen(Action onUpgradeEnabled, Action onSpeedUp)
    {
        _onUpgrade = onUpgradeEnabled;
        _speedUp.Listen(onSpeedUp);
    }

    public void Unlisten()
    {
        // Clearing it keeps a later EnableUpgradeButton from binding the released callback again.
        _onUpgrade = null;
        _speedUp.Unlisten();
        _upgradeEnabled.Unlisten();
    }

    /// <summary>
    /// Call it after SetProgress, which would hide the label and could show the upgrade button
    /// again. The bar returns only with SetLevel.
    /// </summary>
    public void SetMaxLevel()
    {
        (_upgradeEnabled.Visible, _speedUp.Visible, _remainingTimeForUpgrade.Visible) = (false, false, false);
        (_maxLevel.Visible, _progressBar.Visible, _progressBar.Value) = (true, false, 1);
        (_prevLevel.Visible, _nextLevel.Visible) = (false, false);
    }

    public void SetLevel(string prev, string next, string uid)
    {
        (_progressBar.Visible, _prevLevel.Visible, _nextLevel.Visible) = (true, true, true);
        (_prevLevel.Text, _nextLevel.Text) = (prev, next);
    }

    public void SetRemainingTime(string text) => _remainingTimeForUpgrade.Text = text;

    public void SetProgress(float normalized, bool isSpeedUp)
    {
        (_maxLevel.Visible, _progressBar.Value) = (false, normalized);
        // Both ends count as not running: 0.4 shows the time left, while 0 and 1 show the upgrade
        // button. Speeding up also needs the caller's consent.
        var isRunning = normalized is > 0 and < 1;
        _remainingTimeForUpgrade.Visible = isRunning;
        _upgradeEnabled.Visible = !isRunning;
        _speedUp.Visible = isRunning && isSpeedUp;
    }

    public void EnableUpgradeButton(bool flag)
    {
        if (!flag)
            return;
        // Binds the stored callback, or releases the button when Unlisten has already cleared it.
        if (_onUpgrade is { } upgrade)
            _upgradeEnabled.Listen(upgrade);
        else
            _upgradeEnabled.Unlisten();
    }
}
