using Survival.Core;
using Survival.Ui;

namespace Survival.GunFight;

/// <summary>Runs the HUD, and with it the cycle of firing and reloading.</summary>
public sealed class GunFightHudControlManager : AbstractWindowManager, IRootWindow, IDisposable
{
    private const float ShootPause = 0.3f;
    private const float ReloadPause = 0.4f;
    private const float ReloadSeconds = 1.15f;

    private readonly GunFightHudControlView _view;
    private readonly GunFightPlayerWeapon _gunFightPlayerWeapon;
    private readonly GunFightPlayerShoot _playerShoot;
    private readonly GunFightWeaponManager _weaponManager;
    private readonly PlaySoundSignal _playSoundSignal;
    private readonly Pause _pause;
    private readonly Transitions _transitions;
    private readonly GunFightLevelHost _host;
    private readonly IGunFightHealth _gunFightHealth;
    private readonly IGunFightScore _gunFightScore;
    private bool _pauseFire;
    private bool _needReload;
    private bool _isPause;

    // Set from a reload's start to its end. Without it a shot fired just before R lifts its 0.3 s block in the
    // middle of the reload and the gun fires again, and a second R restarts the reload and refills the magazine
    // a second time long after the first reload has ended.
    private bool _isReloading;

    public GunFightHudControlManager(
        GunFightHudControlView view,
        GunFightPlayerWeapon weapon,
        GunFightPlayerShoot playerShoot,
        GunFightWeaponManager magazine,
        IGunFightHealth health,
        IGunFightScore score,
        PlaySoundSignal playSound,
        Pause pause,
        Transitions transitions,
        GunFightLevelHost host
    )
        : base(view)
    {
        (_view, _gunFightPlayerWeapon, _playerShoot, _weaponManager, _playSoundSignal, _pause, _transitions, _host) = (
            view,
            weapon,
            playerShoot,
            magazine,
            playSound,
            pause,
            transitions,
            host
        );
        (_gunFightHealth, _gunFightScore) = (health, score);
        pause.Listen(OnPause);
        App.Paused += OnAppPause;
    }

    /// <summary>
    /// Each opening unblocks firing and listens to life, damage, magazine and score again. They keep every listener
    /// they are given, and each listener only sets what the HUD shows, so one more after a pause changes nothing.
    /// </summary>
    public override void Listen()
    {
        _view.Listen(OnFire, Reload, OnSettings);
        SetPauseFire(false);
        _gunFightHealth.ListenChangeHealth(OnChangeHp);
        _gunFightHealth.ListenDamagePosition(ShowDamage);
        _weaponManager.ListenChangeAmmo(ShowAmmo);
        _gunFightScore.ListenChangeScore(OnChangeScore);
        ShowWeapon();
    }

    public void ShowWeapon() =>
        _view._weaponView.Set(_weaponManager.GetCurrentWeaponName(), _weaponManager.GetCurrentWeaponIcon());

    public void ShowAmmo(int current, int max) => _view._showAmmo.ShowAmmo(current, max);

    /// <summary>The bar is as full as the life is, its whole units written across it.</summary>
    public void OnChangeHp(float current, float max)
    {
        _view._hpBar.Set(current / max);
        _view._hpBar.Caption.Text = $"{(int)current}/{(int)max}";
    }

    public void ShowDamage(float damage, Vector3 position) => _view._showDamage.ShowDamage(damage, position);

    public void OnChangeScore(int score) => _view._scoreView._targetScore = score;

    public void OnFire()
    {
        if (_isPause)
            return;
        if (_needReload)
        {
            _playSoundSignal.Fire("misfire");
            return;
        }
        if (_pauseFire)
            return;
        _gunFightPlayerWeapon.ShowShoot();
        if (_playerShoot.Shoot(out var hitObject, out var hitPoint))
            _gunFightPlayerWeapon.ShowCollisionFx(hitObject!, hitPoint);
        if (_weaponManager.ReduceAmmo())
        {
            SetPauseFire(true);
            _view._pauseAim.ShowPause(ShootPause);
            return;
        }
        (_pauseFire, _needReload) = (true, true);
        _view._fireButton.Set(false);
        _view._reloadText.Visible = true;
        Reload();
    }

    /// <summary>Blocks or frees the fire button; a block lifts itself after the pause between two shots.</summary>
    public void SetPauseFire(bool block)
    {
        _pauseFire = block || _isReloading;
        _view._fireButton.Set(!_pauseFire);
        if (block)
            Delay.RealSeconds(ShootPause, () => SetPauseFire(false), _host);
    }

    public void Reload()
    {
        if (_isPause || _isReloading || _weaponManager.GetCurrentAmmo() == _weaponManager.GetMaxAmmo())
            return;
        // The aim's fill and the hands' reload take the short pause; the gun answers again only after the long one.
        _view._reloadText.Visible = false;
        _view._pauseAim.ShowPause(ReloadSeconds);
        _view._pauseAim.ShowPause(ReloadPause);
        (_pauseFire, _isReloading) = (true, true);
        _view._fireButton.Set(false);
        _gunFightPlayerWeapon.ShowReload(ReloadPause);
        _playSoundSignal.Fire("revolver_reload");
        Delay.RealSeconds(
            ReloadSeconds,
            () =>
            {
                _isReloading = false;
                SetPauseFire(false);
                _weaponManager.Reload();
                _needReload = false;
            },
            _host
        );
    }

    public void Dispose()
    {
        _pause.Unlisten(OnPause);
        // The app's notice outlives the stage: still heard, it would pause and count down a stage already gone.
        App.Paused -= OnAppPause;
    }

    public void OnSettings() => _transitions.Pause.Fire();

    public void OnPause(bool isPause) => _isPause = isPause;

    /// <summary>Away from the app the fight pauses; back in it, a countdown resumes it.</summary>
    public void OnAppPause(bool isAway)
    {
        if (isAway)
            _pause.Fire(true);
        else
            _transitions.Countdown.Fire(new(CountdownManager.Place.Settings));
    }

    public sealed class Transitions(WindowsController windows)
    {
        public readonly OpenSignal<GunFightPauseManager> Pause = windows.Window<GunFightPauseManager>();
        public readonly OpenSignal<CountdownManager, CountdownManager.Data> Countdown = windows.Window<
            CountdownManager,
            CountdownManager.Data
        >();
    }
}

/// <summary>Opens the HUD when the level starts.</summary>
public sealed class GunFightHudControlStarter(WindowsController windows) : IInitializable
{
    public void Initialize() => windows.Window<GunFightHudControlManager>().Fire();
}

/// <summary>Holds the ride back until the opening countdown is over.</summary>
public sealed class CountdownStarter(GunFightHudControlManager.Transitions transitions, Pause pause) : IInitializable
{
    public void Initialize()
    {
        transitions.Countdown.Fire(new(CountdownManager.Place.Start));
        pause.Fire(true);
    }
}
