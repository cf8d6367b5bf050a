/*
 * Counts a gun's reload down in real time and shows it on the HUD. Each unpaused Tick turns the
 * deadline in _timeToReload into the fraction left and hands the result to the view and to
 * ActivityController. On every tenth frame it also refreshes the numbers shown and reads the
 * weapon's parameters, which the following frames count with. The skip and pause signals only
 * change the deadline and the flags, and the next working Tick acts on them.
 */
using Survival.Ui;

namespace Survival.Player;

/// <summary>Reloads the gun in the first belt cell. A press in the middle of the reload ends it; one too early forfeits that.</summary>
public sealed class ReloadManager : IHud, ITickable, IDisposable
{
    private const int FramesPerRefresh = 10;

    private readonly ActivityController _activityController;
    private readonly SkipActiveZone _skipActiveZone;
    private readonly PauseSettings _pauseSettings;
    private readonly ReloadView _view;
    /// <summary>
    /// The real time at which the reload ends; 0 means that no countdown has begun.
    /// </summary>
    private float _timeToReload;
    private int _magazineCapacity;
    private float _reloadTime;
    private bool _needToReload;
    private int _ammo;
    /// <summary>
    /// Set by a press that came too early: later presses in the same reload are ignored until the
    /// countdown ends.
    /// </summary>
    private bool _noReload;
    private bool _isPause;
    private float _beginPause;
    private float _leftToReload;
    private bool _isReloading;
    private readonly float _activeZone = 0.35f;
    private readonly IDisposable _subscriptions;

    public ReloadManager(
        ActivityController activityController,
        SkipActiveZone skipActiveZone,
        PauseSettings pauseSettings,
        ReloadView view
    )
    {
        (_activityController, _skipActiveZone, _pauseSettings, _view) = (
            activityController,
            skipActiveZone,
            pauseSettings,
            view
        );
        _subscriptions = R3.Disposable.Combine(
            _skipActiveZone.Subscribe(OnSkipActiveZone),
            _pauseSettings.Subscribe(OnPause)
        );
    }

    // The HUD never looks this panel up by name, so it has none.
    public string Uid => "";

    public void Attach(Transform parent)
    {
        _view.Attach(parent);
        _view.SendToBack();
    }

    public void Detach() => _view.Detach();

    public void Listen() { }

    public void Unlisten() { }

    public void Dispose() => _subscriptions.Dispose();

    public void Tick()
    {
        if (_isPause)
            return;
        GetTimeToReload();
        _view.SetReloading(_leftToReload, _noReload);
        _activityController.SetIsReloading(_isReloading);
        if (Time.Frame % FramesPerRefresh != 0)
            return;
        _view.ShowHideReload(_isReloading);
        _view.SetCurrentAmmo(_ammo.ToString());
        _view.SetMagazineCapacity(_magazineCapacity > 0 ? _magazineCapacity.ToString() : "");
        if (_magazineCapacity > 0 && !_isReloading && _ammo == 0)
            _activityController.RefreshAmmo();
        // Read last, so the numbers shown above are those of the previous refresh.
        _activityController.GetWeaponParameters(out _reloadTime, out _ammo, out _needToReload, out _magazineCapacity);
    }

    private void GetTimeToReload()
    {
        if (_magazineCapacity > 0 && _needToReload)
        {
            // Set once per reload, or each frame would push the end further off. A deadline that
            // has passed stays until the weapon no longer asks for a reload, so the countdown
            // doesn't start over.
            if (_timeToReload == 0)
                _timeToReload = Time.RealTime + _reloadTime;
            if (_reloadTime > 0)
            {
                _leftToReload = (_timeToReload - Time.RealTime) / _reloadTime;
                _isReloading = _leftToReload > 0;
                _noReload &= _leftToReload > 0;
                return;
            }
        }
        (_leftToReload, _isReloading, _noReload) = (0, false, false);
        if (_magazineCapacity == 0 || !_needToReload)
            _timeToReload = 0;
    }

    private void OnPause(bool paused)
    {
        // The deadline moves on by the length of the pause: paused at 10 with the end at 12 and
        // resumed at 15, the reload ends at 17.
        _isPause = paused;
        if (paused)
            _beginPause = Time.RealTime;
        else
            _timeToReload += Time.RealTime - _beginPause;
    }

    private void OnSkipActiveZone()
    {
        // With a reload of 2 seconds, a press at 0.5 leaves 0.75, above 0.65, and forfeits the
        // skip; one at 1 leaves 0.5 and ends the reload; one at 1.5 leaves 0.25, below 0.35, and
        // does nothing.
        if (!_isReloading || _noReload || _leftToReload < _activeZone)
            return;
        if (_leftToReload > 1 - _activeZone)
            _noReload = true;
        else
            _timeToReload = Time.RealTime;
    }
}
