using Survival.Building;
using Survival.Core;
using Survival.Player;
using Survival.Services;
using Survival.Ui;

namespace Survival.Hud;

/// <summary>Keeps the status bars up to date, under windows too, and can offer to refill one for a video.</summary>
public sealed class HealthManager : IHud, IStepable
{
    private readonly UIHudStatusBar _view;
    private readonly PlayerStatus _status;
    private readonly AdvertiseShow _advertise;
    private readonly AnalyticsManager _analytics;
    private readonly Transitions _transitions;
    private readonly ReplaceSignals _replace;
    private readonly ICharacteristicManager _characteristics;
    private readonly IObserverLite<bool> _isUseActivity;
    private ScreenState _screenState;

    public HealthManager(
        UIHudStatusBar view,
        PlayerStatus status,
        AdvertiseShow advertise,
        AnalyticsManager analytics,
        Transitions transitions,
        ScreenStateChange screenStateChange,
        ReplaceSignals replace,
        ICharacteristicManager characteristics,
        ObserverManager observers
    )
    {
        (_view, _status, _advertise, _analytics, _transitions, _replace, _characteristics) = (
            view,
            status,
            advertise,
            analytics,
            transitions,
            replace,
            characteristics
        );
        _isUseActivity = observers.GetObserver<bool>("UseActivity");
        screenStateChange.Listen(state => _screenState = state);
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

    public void Listen() => _view.Listen();

    public void Unlisten()
    {
        if (!_view.IsDestroyed)
            _view.Unlisten();
    }

    public void Step() => _view.Refresh(_status, _screenState is ScreenState.None or ScreenState.Map);

    public void OnRestoringButton(RestoreKind kind)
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
        _transitions.YesNoPopup.Fire(
            new()
            {
                Uid = question,
                OnYes = () => _advertise.ShowVideo("restoring", result => Restore(result, status), kind.ToString()),
            }
        );
    }

    private void Restore(Result result, IStatus status)
    {
        if (result != Result.Success)
            return;
        if (status != _status.Health)
            status.TimerAdv = 0;
        _characteristics.Change(status.Uid, new ChangesData(EffectType.increment, 0, status.Regenerate, ""));
        _analytics.Event("player.status.restore", new() { ["restoretype"] = status.Uid });
    }

    public sealed class Transitions(WindowsController windows)
    {
        public OpenSignal<YesNoPopupManager, YesNoPopupManager.Data> YesNoPopup { get; } =
            windows.Window<YesNoPopupManager, YesNoPopupManager.Data>();
    }
}
