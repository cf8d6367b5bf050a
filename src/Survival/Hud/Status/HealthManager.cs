/*
 * Passes the latest status values to the bar on each step, and carries a restore offer from a
 * press to the reward. Signals for pause and screen state only store their last value in fields,
 * which Step then hands to the view. An offer runs through OnRestoringButton, a yes/no question, a
 * video and finally Restore, with the chosen status kept in a field along the way. The unload
 * signal ends the subscriptions made in the constructor.
 */
using Survival.Building;
using Survival.Core;
using Survival.Player;
using Survival.Quests;
using Survival.Services;
using Survival.Startup;
using Survival.Ui;

namespace Survival.Hud;

/// <summary>Keeps the status bars up to date, under windows too, and can offer to refill one for a video.</summary>
public sealed class HealthManager : IHud, IStepable, IStatusBars
{
    private readonly UIHudStatusBar _view;
    private readonly PlayerStatus _status;
    private readonly AdvertiseShow _advertise;
    private readonly AnalyticsManager _analytics;
    private readonly Transitions _transitions;
    private readonly ReplaceSignals _replace;
    private readonly ICharacteristicManager _characteristics;
    private readonly RatingRaftManager _rating;
    private readonly IObserverLite<bool> _isUseActivity;
    private IDisposable[] _subscriptions;
    private bool _isPaused;
    private ScreenState _screenState;
    /// <summary>
    /// Set when an offer is made and read when its video ends; a later offer replaces it, and
    /// Restore does not clear it.
    /// </summary>
    private IStatus? _currentStatus;

    public HealthManager(
        UIHudStatusBar view,
        PlayerStatus status,
        AdvertiseShow advertise,
        AnalyticsManager analytics,
        Transitions transitions,
        RatingRaftManager rating,
        Pause pause,
        UnloadLevel unloadLevel,
        ScreenStateChange screenStateChange,
        ReplaceSignals replace,
        ICharacteristicManager characteristics,
        ObserverManager observers
    )
    {
        (_view, _status, _advertise, _analytics, _transitions, _rating, _replace, _characteristics) = (
            view,
            status,
            advertise,
            analytics,
            transitions,
            rating,
            replace,
            characteristics
        );
        // The observer is fetched once, but its value is read at each press, so the check there
        // sees the current state.
        _isUseActivity = observers.GetObserver<bool>("UseActivity");
        _subscriptions =
        [
            pause.Subscribe(paused => _isPaused = paused),
            unloadLevel.Subscribe(DropSubscriptions),
            screenStateChange.Subscribe(state => _screenState = state),
        ];
    }

    public enum RestoreKind
    {
        Hunger,
        Thirst,
        Health,
    }

    public string Uid => "Health";
    public bool IsPaused => false;

    public void Attach(Transform parent) => _view.Attach(parent);

    public void Detach() => _view.Detach();

    public void Listen() => _view.Listen(OnRestoringButton);

    /// <summary>
    /// The view may already be destroyed by the time this is called, and is then left alone.
    /// </summary>
    public void Unlisten()
    {
        if (!_view.IsDestroyed)
            _view.Unlisten();
    }

    /// <summary>
    /// The view counts these calls and redraws on the fifth, so calls 1 to 4 change nothing on
    /// screen. The screen counts as the player's own in the None and Map states; in others the bar
    /// hides the experience strip.
    /// </summary>
    public void Step() =>
        _view.Refresh(
            _status,
            _rating.GetCurrentRating(),
            _isPaused,
            _screenState is ScreenState.None or ScreenState.Map,
            _characteristics
        );

    public void OnRestoringButton(RestoreKind kind, Widget? button)
    {
        if (_isUseActivity.Value)
            return;
        _replace.ResetReplace.Fire();
        var (question, status) = kind switch
        {
            RestoreKind.Hunger => ("CannedVideo", _status.Hunger),
            RestoreKind.Thirst => ("WaterVideo", _status.Thirst),
            RestoreKind.Health => ("HealthVideo", _status.Health),
            _ => throw new ArgumentOutOfRangeException(nameof(kind)),
        };
        // Stored before the question opens, because Restore takes the status from this field and
        // not from the callback.
        _currentStatus = status;
        _transitions.YesNoPopup.Fire(
            new() { Uid = question, OnYes = () => _advertise.ShowVideo("restoring", Restore, kind.ToString()) }
        );
    }

    private void Restore(Result result)
    {
        // A video that did not end in success gives nothing and sends no analytics event.
        if (result != Result.Success || _currentStatus is not { } status)
            return;
        // Hunger and thirst have their TimerAdv set back to 0; for health it stays as it was.
        if (status != _status.Health)
            status.TimerAdv = 0;
        _characteristics.Change(status.Uid, new ChangesData(EffectType.increment, 0, status.Regenerate, ""));
        _analytics.Event("player.status.restore", new() { ["restoretype"] = status.Uid });
    }

    private void DropSubscriptions()
    {
        // Emptying the array afterwards makes a second unload signal harmless, as there is nothing
        // left to dispose.
        Array.ForEach(_subscriptions, subscription => subscription.Dispose());
        _subscriptions = [];
    }

    public sealed class Transitions(WindowsController windows)
    {
        public readonly OpenSignal<YesNoPopupManager, YesNoPopupManager.Data> YesNoPopup = windows.Window<
            YesNoPopupManager,
            YesNoPopupManager.Data
        >();
    }
}
