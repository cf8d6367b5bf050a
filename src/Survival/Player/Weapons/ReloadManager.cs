/*
 * Runs the reload as a countdown that Tick works out again each frame from the weapon cell.
 * _elapsed gathers real time while the cell needs a reload, and _leftToReload is the share still
 * to go, from 1 down to 0. A skip signal does not finish the reload itself: it changes _elapsed or
 * _noReload, and the next Tick acts on that.
 */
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
    private float _elapsed,
        _leftToReload;
    private bool _noReload,
        _isPause;

    public ReloadManager(ActivityController activities, SkipActiveZone skip, PauseSettings pause, ReloadView view)
    {
        (_activities, _view) = (activities, view);
        _subscriptions = R3.Disposable.Combine(
            skip.Subscribe(OnSkipActiveZone),
            pause.Subscribe(paused => _isPause = paused)
        );
    }

    public string Uid => nameof(ReloadManager);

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
        // Time is added only below, so a paused reload keeps its progress.
        if (_isPause)
            return;
        var (cell, reloadTime) = _activities.GetWeaponParameters();
        var capacity = cell is { Thing: not null } ? cell.MagazineCapacity : 0;
        var isDue = capacity > 0 && cell is { NeedToReload: true };
        _elapsed = isDue ? _elapsed + Time.RealDelta : 0;
        // With a reload time of 2 seconds and 0.5 elapsed, 0.75 is left. A reload time of zero
        // leaves 0 and avoids the division.
        _leftToReload = isDue && reloadTime > 0 ? MathF.Max(0, 1 - _elapsed / reloadTime) : 0;
        var isReloading = _leftToReload > 0;
        // This can only clear the forfeit, which therefore lasts until the current reload is over.
        _noReload &= isReloading;
        if (capacity > 0 && !isReloading && cell is { Ammo: 0 })
            _activities.RefreshAmmo();

        _view.SetReloading(_leftToReload, _noReload);
        _activities.SetIsReloading(isReloading);
        // The figures and visibility are refreshed on every tenth frame, while the progress above
        // is sent on every unpaused tick.
        if (Time.Frame % FramesPerRefresh != 0)
            return;
        _view.ShowHideReload(isReloading);
        _view.SetCurrentAmmo((cell?.Ammo ?? 0).ToString());
        _view.SetMagazineCapacity(capacity > 0 ? capacity.ToString() : "");
    }

    private void OnSkipActiveZone()
    {
        // When nothing is reloading the share left is 0, so a press then is ignored, as is one in
        // the last 35 percent.
        if (_noReload || _leftToReload < ActiveZone)
            return;
        // More than 0.65 left is too early and forfeits the skip. From 0.65 down to 0.35 the
        // elapsed time becomes infinite, which makes the share left 0 on the next Tick.
        if (_leftToReload > 1 - ActiveZone)
            _noReload = true;
        else
            _elapsed = float.PositiveInfinity;
    }
}
