/*
 * LevelUp stores a station name, and Tick holds it back until the player and the windows allow an
 * alert. Tick then fills the alert's text and icon from the station and fires it.
 */
using Survival.Core;
using Survival.Interaction;
using Survival.Locations;
using Survival.Ui;

namespace Survival.Crafting;

/// <summary>Announces a finished upgrade once the player is home and no window is open.</summary>
public sealed class StationUpgradeFinishAlert : ITickable, IDisposable
{
    private readonly IDisposable _subscription;
    private const float FirstDelay = 1;

    private readonly WindowsController _windows;
    private readonly Stations _stations;
    private readonly AlertData _alerts;
    private readonly AlertsWithOwnDataShow _show;
    private readonly LocalizationManager _texts;
    private bool _playerOutRaftNow;
    private string _stationName = "";
    private float _timeForShow;

    public StationUpgradeFinishAlert(
        WindowsController windows,
        Stations stations,
        AlertData alerts,
        AlertsWithOwnDataShow show,
        LocalizationManager texts,
        PlayerOutRaft outRaft
    )
    {
        (_windows, _stations, _alerts, _show, _texts) = (windows, stations, alerts, show, texts);
        _subscription = outRaft.Subscribe(isOut => _playerOutRaftNow = isOut);
    }

    public void Dispose() => _subscription.Dispose();

    /// <summary>
    /// Holds a single name: a second upgrade that ends before the alert is shown replaces the
    /// first.
    /// </summary>
    public void LevelUp(string stationName) => _stationName = stationName;

    public void Tick()
    {
        // One open window still passes; two or more hold the alert back. Being off the raft does
        // too, unless the location is the base.
        if (_stationName == "" || _windows.OpenWindows() > 1 || (_playerOutRaftNow && !MapLocationManager.IsBaseNow))
            return;
        // Zero means no deadline is set yet. It is counted from the first tick that passes the
        // checks above, not from LevelUp.
        if (_timeForShow == 0)
            _timeForShow = Time.RealTime + FirstDelay;
        if (Time.RealTime <= _timeForShow)
            return;
        var name = _stationName;
        if (_stations.Find(name) is not { } station)
            Log.Error("Как так нет станции " + name);
        else if (_alerts.Get("StationUpgrade") is { } alert)
        {
            // The template in Txt stays untouched, so the next station's name can be filled into
            // it.
            alert.LocalizationTxt = string.Format(_texts.Get(alert.Txt), _texts.Get(name + ".Name"));
            alert.Icon = station.Icon;
            _show.Fire(alert);
        }
        // Cleared even when the station or the alert was not found, so that the error is not
        // logged on each tick.
        _stationName = "";
    }
}
