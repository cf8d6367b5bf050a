/*
 * Turns a click, made directly or through the burner's switcher, into a flight toggle or, on the
 * base, an exit to the map. Replace signals keep a building flag that, with the player's place and
 * the fuel, decides in IsBlocked whether the click counts. The loaded signal sets a static flag,
 * so it outlives this object.
 */
using Survival.Building;
using Survival.Core;
using Survival.Interaction;
using Survival.Inventory;
using Survival.Locations;
using Survival.Player;
using Survival.Ui;

namespace Survival.Route;

/// <summary>What the burner's lever does: it lifts or lands the raft, and on the base it leaves for the map.</summary>
public sealed class FlyButtonManager : IDisposable
{
    private readonly List<IDisposable> _subscriptions = [];

    private readonly Movement _movement;
    private readonly WindowsController _windows;
    private readonly MapLocationExit _exit;
    private readonly StatisticsAdd _statistics;
    private bool _buildingNow;

    public FlyButtonManager(
        Movement movement,
        WindowsController windows,
        MapLocationExit exit,
        StatisticsAdd statistics,
        ReplaceSignals replace,
        AssetsLoadingDone loaded,
        TurnSwitcher switcher
    )
    {
        (_movement, _windows, _exit, _statistics) = (movement, windows, exit, statistics);
        // Either of the first two signals raises the building flag, and only ResetReplace lowers
        // it, so the lever stays blocked until that arrives.
        _subscriptions.AddRange([
            replace.InitReplace.Subscribe(() => _buildingNow = true),
            replace.CraftBuilding.Subscribe(() => _buildingNow = true),
            replace.ResetReplace.Subscribe(() => _buildingNow = false),
            loaded.Subscribe(() => AssetsBundlesState.IsLoaded = true),
            switcher.Subscribe(OnSwitcher),
        ]);
    }

    public void Click()
    {
        // Tested before the block, so a click during loading opens the progress window even when
        // the lever is blocked.
        if (!AssetsBundlesState.IsLoaded)
        {
            _windows.Open<IDownloadProgressWindow>();
            return;
        }
        if (IsBlocked())
            return;
        if (BaseLocationManager.ON_BASE_LOCATION_NOW)
            _exit.Fire();
        else
            FlyManager.IsFly = !FlyManager.IsFly;
        _statistics.Fire("fly.switcher.click", 1);
    }

    public bool IsBlocked()
    {
        // While either tutorial quest runs the lever works whatever else holds, even with no fuel
        // or the player off the raft.
        if (!StoryProgress.TutorialDone && (StoryProgress.IsQuestRun("FlyAway") || StoryProgress.IsQuestRun("Landing")))
            return false;
        // Empty fuel does not block on the base, where a click leaves for the map instead of
        // toggling flight.
        return IsPlayerOutRaft() || (FlyManager.IsFuelEnd && !BaseLocationManager.ON_BASE_LOCATION_NOW) || _buildingNow;
    }

    public bool IsPlayerOutRaft() => _movement.IsOutRaftNow;

    /// <summary>
    /// Narrower than IsBlocked: fuel is ignored and building counts only on the base, so building
    /// elsewhere blocks the lever but gives false here.
    /// </summary>
    public bool IsNotWithAlertConditions() =>
        IsPlayerOutRaft() || (_buildingNow && BaseLocationManager.ON_BASE_LOCATION_NOW);

    private void OnSwitcher(TypeSwitchers type)
    {
        if (type == TypeSwitchers.Burner)
            Click();
    }

    public void Dispose()
    {
        _subscriptions.ForEach(subscription => subscription.Dispose());
        _subscriptions.Clear();
    }
}
