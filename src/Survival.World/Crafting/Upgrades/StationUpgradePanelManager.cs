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
    OnBack back,
    ScreenStateChange screenState
) : IPanel, IStepable
{
    private StationInstance? _station;

    public string Uid => "StationUpgrade";
    public bool IsPaused => !view.SceneObject.IsActive;

    public void Init(StationInstance? station)
    {
        _station = station;
        Step();
    }

    public void Attach(Transform parent) => view.Attach(parent);

    public void Detach() => view.Detach();

    public void Listen()
    {
        if (_station is { } station)
            view.Listen(() => OnUpgrade(station), () => speedUp.SpeedUpWindowShow(station));
    }

    public void Unlisten() => view.Unlisten();

    public void Step()
    {
        if (_station is not { } station)
            return;
        var isMax = station.Level >= station.Upgrades.Count(upgrade => upgrade.Level != 1);
        var left = timer.UpgradeSecondsLeft(station);
        view.Set(
            new(
                station.Name,
                station.Icon,
                station.Level + 1,
                isMax,
                !isMax && station.UpgradeTimerId == 0 && StoryProgress.TutorialDone,
                left,
                left > settings.StationMinSecondForUpgrade
            )
        );
    }

    private void OnUpgrade(StationInstance station)
    {
        if (conditions.Value.OpenProhibitWindow(station.Name, station.Level + 2))
            return;
        windows
            .Window<UpgradeStationManager, Action<bool>>()
            .Fire(started =>
            {
                if (!started)
                    return;
                back.Fire();
                screenState.Fire(ScreenState.None);
            });
    }
}
