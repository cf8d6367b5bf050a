using Survival.Ui;

namespace Survival.Player;

/// <summary>Reloads the gun in the first belt cell. A press in the middle of the reload ends it; one too early forfeits that.</summary>
public sealed class ReloadManager : IHud, ITickable, IDisposable
{
    private const float ActiveZone = 0.35f;
    private const int FramesPerRefresh = 10;

    private readonly ActivityController _activities;
    private readonly ReloadView _view;
    private readonly IDisposable _subscriptions;
    private float _timeToReload,
        _reloadTime,
        _beginPause,
        _leftToReload;
    private int _magazineCapacity,
        _ammo;
    private bool _needToReload,
        _noReload,
        _isPause,
        _isReloading;

    public ReloadManager(ActivityController activities, SkipActiveZone skip, PauseSettings pause, ReloadView view)
    {
        (_activities, _view) = (activities, view);
        _subscriptions = R3.Disposable.Combine(skip.Subscribe(OnSkipActiveZone), pause.Subscribe(OnPause));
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
        _activities.SetIsReloading(_isReloading);
        if (Time.Frame % FramesPerRefresh != 0)
            return;
        _view.ShowHideReload(_isReloading);
        _view.SetCurrentAmmo(_ammo.ToString());
        _view.SetMagazineCapacity(_magazineCapacity > 0 ? _magazineCapacity.ToString() : "");
        if (_magazineCapacity > 0 && !_isReloading && _ammo == 0)
            _activities.RefreshAmmo();
        var (cell, reloadTime) = _activities.GetWeaponParameters();
        if (cell is not null)
            (_ammo, _needToReload, _magazineCapacity) = (cell.Ammo, cell.NeedToReload, cell.MagazineCapacity);
        _reloadTime = reloadTime;
    }

    private void GetTimeToReload()
    {
        if (_magazineCapacity > 0 && _needToReload)
        {
            if (_timeToReload == 0)
                _timeToReload = Time.RealTime + _reloadTime;
            if (_reloadTime > 0)
            {
                _leftToReload = (_timeToReload - Time.RealTime) / _reloadTime;
                _isReloading = _leftToReload > 0;
                _noReload &= _leftToReload > 0;
            }
            return;
        }
        (_leftToReload, _isReloading, _noReload, _timeToReload) = (0, false, false, 0);
    }

    private void OnPause(bool paused)
    {
        if (paused && !_isPause)
            _beginPause = Time.RealTime;
        else if (!paused && _isPause)
            _timeToReload += Time.RealTime - _beginPause;
        _isPause = paused;
    }

    private void OnSkipActiveZone()
    {
        if (!_isReloading || _noReload || _leftToReload < ActiveZone)
            return;
        if (_leftToReload > 1 - ActiveZone)
            _noReload = true;
        else
            _timeToReload = Time.RealTime;
    }
}
