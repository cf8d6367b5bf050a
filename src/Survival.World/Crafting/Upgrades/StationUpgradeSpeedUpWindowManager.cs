/*
 * Runs the popup that counts down an upgrade and offers a video, dublons or a free pass. Open
 * stores the value with the callbacks, Listen ties the buttons to them, and Tick reads the timer
 * and refreshes the time, the price and the seconds a video cuts. The button handlers use the
 * figures of the last Tick. The shortening itself is done by StationUpgradeSpeedUpManager behind
 * the callbacks.
 */
using Survival.Core;
using Survival.Ui;

namespace Survival.Crafting;

/// <summary>The countdown of a running upgrade and the ways to shorten it.</summary>
public sealed class StationUpgradeSpeedUpWindowManager(
    StationUpgradeSpeedUpWindowView view,
    OnBack back,
    GameTimer timer,
    ExtraSettings settings,
    FreeUpgrade free,
    StatisticsHappened statistics,
    Stations stations
) : AbstractWindowManager(view), IPopUp, IOpen<StationUpgradeSpeedUpValue>, ITickable
{
    /// <summary>
    /// The limit is exclusive: the video is offered at 21 seconds left and no longer at 20.
    /// </summary>
    public const int MIN_SECONDS_FOR_VIDEO_BUTTON = 20;

    private readonly StationUpgradeSpeedUpWindowView _view = view;
    private readonly OnBack _onBack = back;
    private readonly GameTimer _timer = timer;
    private readonly ExtraSettings _settings = settings;
    private readonly FreeUpgrade _freeUpgrade = free;
    private readonly StatisticsHappened _statistics = statistics;
    private readonly Stations _stations = stations;
    private StationUpgradeSpeedUpValue? _value;
    /// <summary>
    /// Set by Open and cleared by OnClose; Tick does nothing while it is false.
    /// </summary>
    private bool _isOpen;
    private int _videoSeconds;
    private int _remainingSeconds;

    public void Open(StationUpgradeSpeedUpValue value)
    {
        _value = value;
        _view.SetStation(value.StationName);
        // A station missing from the table leaves the icon unchanged.
        if (value.StationName != "" && _stations.Find(value.StationName) is { Icon: not "" } station)
            _view.SetIcon(station.Icon);
        _isOpen = true;
    }

    public override void Listen()
    {
        if (_value is not { } value)
            return;
        // The lambdas read the fields when clicked, not now, so the price charged comes from the
        // same seconds as the price shown.
        _view.Listen(
            () => value.OnVideo(_videoSeconds),
            () => value.OnDublons(Cost.GetInt(_remainingSeconds)),
            () => OnFree(value),
            OnClose
        );
        _statistics.Fire("window.speedUpPopup.open", 1);
    }

    public void Tick()
    {
        if (!_isOpen || _value is not { } value)
            return;
        _remainingSeconds = _timer.GetRemainingTimeInInteger((int)value.RemainingGameTimerId);
        var price = Cost.GetInt(_remainingSeconds);
        // A video never promises more than is left: with a setting of 600 and 250 seconds left it
        // cuts 250.
        _videoSeconds = Math.Min(_remainingSeconds, _settings.StationUpgradeSpeedUpSecondForVideo);
        var isFree = _freeUpgrade.IsFreeForWaterCatcher() || _freeUpgrade.IsFreeForWorkbench();
        _view.Set(_remainingSeconds, _videoSeconds, price, isFree, _remainingSeconds > MIN_SECONDS_FOR_VIDEO_BUTTON);
    }

    private void OnFree(StationUpgradeSpeedUpValue value)
    {
        // The window closes first, then the pass of the named station is used up, and only then
        // does the callback finish the upgrade.
        OnClose();
        if (value.StationName == "RainCatcher")
            _freeUpgrade.DisableFreeForWaterCatcher();
        if (value.StationName == "Workbench")
            _freeUpgrade.DisableFreeForWorkbench();
        value.OnFree?.Invoke();
    }

    private void OnClose()
    {
        _isOpen = false;
        _statistics.Fire("window.speedUpPopup.close", 1);
        _onBack.Fire();
    }
}
